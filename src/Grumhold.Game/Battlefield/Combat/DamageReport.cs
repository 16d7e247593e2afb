namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The result of one hit: whether it killed, was critical or an execute, and the health it removed.</summary>
public readonly record struct DamageReport(bool gotKilled, bool isCrit, bool gotExecuted, float damageAmount);
