namespace Grumhold.Engine;

/// <summary>
/// The state an animator plays. <see cref="NormalizedTime"/> counts clip lengths: a looping state goes
/// past 1 (its whole part is the loops done); a non-looping one stops at 1.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
