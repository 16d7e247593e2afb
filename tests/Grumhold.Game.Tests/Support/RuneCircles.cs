using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Tests.Common;

/// <summary>Runes of the catalogue laid into the running engine's rune circle, as the circle screen leaves them.</summary>
internal static class RuneCircles
{
    public static RuneCircleManager Circle => RuneCircleManager.Require();

    public static RuneDatabase Catalogue => RuneDatabase.Instance ?? new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();

    /// <summary>The catalogue's rune at the tier and binding (a tier-3-only rune at tier 3).</summary>
    public static Rune Rune(string title, int tier = 3, Profession profession = Profession.All, DamageType damageType = DamageType.All)
    {
        foreach (var type in EnumNames<RuneType>.Members)
        {
            if (Catalogue.runesAllTiers[type].Concat(Catalogue.runesTier3[type]).Any(rune => rune.title == title))
                return Catalogue.GetRune(title, type, tier, profession, damageType)!;
        }
        throw new ArgumentException($"The catalogue has no rune titled \"{title}\".", nameof(title));
    }

    /// <summary>Places the rune in the slot with that many points, owned by the account, without working out the clan stats.</summary>
    public static Rune Place(int slot, Rune rune, int points)
    {
        rune.placementPosition = slot;
        Circle.activeRunes[slot] = rune;
        Circle.investedRuneSlotPoints[slot] = points;
        if (!Circle.inventoryRunes.Exists(owned => owned.IsEqual(rune)))
            Circle.inventoryRunes.Add(new Rune(rune) { placementPosition = -1 });
        return rune;
    }

    public static Rune Place(int slot, string title, int points, int tier = 3, Profession profession = Profession.All, DamageType damageType = DamageType.All) =>
        Place(slot, Rune(title, tier, profession, damageType), points);
}
