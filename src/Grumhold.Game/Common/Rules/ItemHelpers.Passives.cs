using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>The passives a Beastmaster's off hand can roll, in draw order, with the element each gives the item.</summary>
    public static readonly IReadOnlyDictionary<string, (int Value, DamageType DamageType)> beastmasterOffhandPassiveOptions =
        ReadOnly(new OrderedDictionary<string, (int, DamageType)>(StringComparer.Ordinal)
        {
            ["Bleeding Blade"] = (40, DamageType.Physical),
            ["Poison Blade"] = (40, DamageType.Physical),
            ["Burning Blade"] = (40, DamageType.Fire),
            ["Mana Blade"] = (40, DamageType.Physical),
            ["Static Blade"] = (40, DamageType.Thunder),
            ["Frost Blade"] = (40, DamageType.Ice),
            ["Retribution"] = (25, DamageType.Physical),
            ["Thorns"] = (15, DamageType.Physical),
            ["Retaliation"] = (100, DamageType.Dark),
            ["Epiphany"] = (10, DamageType.Holy),
            ["Rimu Harvest"] = (15, DamageType.Holy),
        });

    /// <summary>The shells a Cannoneer's shoulders can roll, in draw order; the unit's element follows the shell.</summary>
    public static readonly IReadOnlyDictionary<string, int> cannoneerShoulderPassiveOptions =
        ReadOnly(new OrderedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["Corrosive Shells"] = 110,
            ["Disruptor Shells"] = 90,
            ["Explosive Shells"] = 60,
            ["Galvanic Shells"] = 150,
            ["Incendiary Shells"] = 125,
            ["Shattering Shells"] = 80,
            ["Shrapnel Shells"] = 130,
            ["Subzero Shells"] = 100,
        });

    /// <summary>Titles of the champion items; a run can own each only once.</summary>
    public static readonly IReadOnlyList<string> CHAMPION_ITEMS =
    [
        "Skybreaker", "Sky Visor", "Sky Wings", "Dragon Staff", "Dragon Gaze", "Dragon Wings",
        "Umbra Sentinel", "Umbra Flail", "Umbra Wings", "Umbra Visor",
    ];

    /// <summary>
    /// Sets the off hand's one passive: a random one for "Random Passive Beastmaster", else the named
    /// one. An unknown name is logged and leaves the item without any passive. The checksum is the
    /// caller's to renew.
    /// </summary>
    public void RandomizeBeastmasterOffhand(Item item, string specifiedPassive)
    {
        item.specialStats ??= [];
        item.specialStats.Clear();
        var options = beastmasterOffhandPassiveOptions;
        int index = specifiedPassive == "Random Passive Beastmaster"
            ? GameRandom.Range(0, options.Count)
            : IndexOf(options.Keys, specifiedPassive);
        if (index < 0)
        {
            Log.Info("Invalid passive name for Beastmaster offhand: " + specifiedPassive);
            return;
        }
        var (passive, (value, damageType)) = options.ElementAt(index);
        item.specialStats[passive] = value;
        item.damageType = damageType;
    }

    /// <summary>As <see cref="RandomizeBeastmasterOffhand"/> for the shoulders' shell; the item's element stays.</summary>
    public void RandomizeCannoneerShoulders(Item item, string specifiedPassive)
    {
        item.specialStats ??= [];
        item.specialStats.Clear();
        var options = cannoneerShoulderPassiveOptions;
        int index = specifiedPassive == "Random Passive Cannoneer"
            ? GameRandom.Range(0, options.Count)
            : IndexOf(options.Keys, specifiedPassive);
        if (index < 0)
        {
            Log.Info("Invalid passive name for Cannoneer shoulders: " + specifiedPassive);
            return;
        }
        var (passive, value) = options.ElementAt(index);
        item.specialStats[passive] = value;
    }

    private static int IndexOf(IEnumerable<string> names, string name)
    {
        int index = 0;
        foreach (string candidate in names)
        {
            if (candidate == name)
                return index;
            index++;
        }
        return -1;
    }
}
