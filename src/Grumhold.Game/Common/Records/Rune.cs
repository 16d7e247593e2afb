namespace Grumhold.Game.Common;

/// <summary>
/// A rune of the rune circle, as far as the unit rules read it: its title and the element it grants
/// (the unarmed rune "Way of the Fist" turns a fist fighter's damage into it).
/// </summary>
public sealed class Rune
{
    public string title;
    public DamageType damageType = DamageType.All;

    public Rune(string title, DamageType damageType = DamageType.All)
    {
        this.title = title;
        this.damageType = damageType;
    }

    public override string ToString() => title;
}
