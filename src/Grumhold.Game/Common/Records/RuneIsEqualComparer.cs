namespace Grumhold.Game.Common;

/// <summary>
/// Runes as the same rune by what defines them (<see cref="Rune.IsEqual"/>): the unions of the
/// player's runes use it, so that one rune owned on two devices is kept once.
/// </summary>
public sealed class RuneIsEqualComparer : IEqualityComparer<Rune?>
{
    public static readonly RuneIsEqualComparer Instance = new();

    public bool Equals(Rune? x, Rune? y)
    {
        if (ReferenceEquals(x, y))
            return true;
        if (x is null || y is null)
            return false;
        return x.IsEqual(y);
    }

    public int GetHashCode(Rune? rune) => rune is null
        ? 0
        : HashCode.Combine(StringComparer.Ordinal.GetHashCode(rune.title), StringComparer.Ordinal.GetHashCode(rune.iconName), rune.tier,
            rune.runeType, rune.runeSubType, rune.isUnique, rune.damageType, rune.profession);
}
