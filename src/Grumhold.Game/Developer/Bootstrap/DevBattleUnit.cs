namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>One unit's line of a developer battle's statistics.</summary>
public sealed record DevBattleUnit(bool IsPlayer, int Id, string Name, int Kills, double DamageDealt, double DamageReceived, bool Survived);
