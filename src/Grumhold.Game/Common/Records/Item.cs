using System.Globalization;
using System.Text.Json.Serialization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// One record for every piece of equipment, artifact, potion and trait. The catalogues build the
/// templates; everything in play is a copy, so upgrades touch only that copy. Traits are the one kind
/// units hold as the shared template. Public fields are the saved data, in save order.
/// </summary>
public sealed class Item
{
    /// <summary>Fixed for good: stored checksums are compared against it after loading.</summary>
    public const int CHECKSUM_SEED = 0x6A09E667;

    private const string IconPath = "Sprites/Items/";

    public int id;
    public string iconName;
    public string title;
    public string type;
    public string ultimate;
    public Profession profession = Profession.All;
    public DamageType damageType = DamageType.Physical;
    public string rarity;
    public int cost;
    public OrderedDictionary<MainStat, int> stats = [];
    public OrderedDictionary<string, int> specialStats = [];
    public OrderedDictionary<string, int> statModifiers = [];
    public string description = "";
    public int inventoryPosition = -1;
    private int _previousInventoryPosition;
    public int checksum;
    public bool locked;
    public int forgeLevel;
    public OrderedDictionary<string, int> mythicModifiers = [];

    /// <summary>The empty form a saved item is read into; a text the file lacks stays empty rather than none.</summary>
    [JsonConstructor]
    internal Item()
    {
        iconName = "";
        title = "";
        type = "";
        ultimate = "None";
        rarity = "normal";
    }

    /// <summary>Template of a weapon or worn piece. Keeps the given stats map itself, adding the default mana pool to it.</summary>
    public Item(int id, string iconName, string title, string type, string ultimate, Profession profession, int cost,
        OrderedDictionary<MainStat, int> stats, DamageType damageType = DamageType.Physical)
    {
        this.id = id;
        this.iconName = iconName;
        this.title = title;
        this.type = type;
        this.ultimate = ultimate;
        this.profession = profession;
        this.cost = cost;
        rarity = "normal";
        this.stats = stats;
        this.damageType = damageType;
        // Every weapon and shield carries a mana pool; 100 unless the template says otherwise.
        if (stats.ContainsKey(MainStat.AttackMin) && !stats.ContainsKey(MainStat.AttackMana))
            stats[MainStat.AttackMana] = 100;
        if (type.Contains("Shield", StringComparison.Ordinal) && !stats.ContainsKey(MainStat.AttackMana))
            stats[MainStat.AttackMana] = 100;
    }

    /// <summary>Template that also carries special effects; keeps the given maps themselves.</summary>
    public Item(int id, string iconName, string title, string type, string ultimate, Profession profession, int cost,
        OrderedDictionary<MainStat, int> stats, OrderedDictionary<string, int> specialStats,
        DamageType damageType = DamageType.Physical)
        : this(id, iconName, title, type, ultimate, profession, cost, stats, damageType)
    {
        this.specialStats = specialStats;
    }

    /// <summary>Template of an artifact or potion: no ultimate, any profession, no element.</summary>
    public Item(int id, string iconName, string title, string type, int cost)
    {
        this.id = id;
        this.iconName = iconName;
        this.title = title;
        this.type = type;
        this.cost = cost;
        ultimate = "None";
        profession = Profession.All;
        damageType = DamageType.All;
        rarity = "normal";
    }

    /// <summary>A copy that owns maps of its own and carries the source's checksum unchanged.</summary>
    public Item(Item item)
    {
        id = item.id;
        iconName = item.iconName;
        title = item.title;
        type = item.type;
        ultimate = item.ultimate;
        profession = item.profession;
        cost = item.cost;
        rarity = item.rarity;
        description = item.description;
        damageType = item.damageType;
        forgeLevel = item.forgeLevel;
        locked = item.locked;
        checksum = item.checksum;
        stats = CopyOf(item.stats);
        specialStats = CopyOf(item.specialStats);
        statModifiers = CopyOf(item.statModifiers);
        mythicModifiers = CopyOf(item.mythicModifiers);
        InventoryPosition = item.inventoryPosition;
    }

    /// <summary>Resource path of the item's icon.</summary>
    [JsonIgnore]
    public string IconResourcePath => IconPath + iconName;

    /// <summary>Slot in the inventory or storage grid; remembers the slot it left so a cancelled move can be undone.</summary>
    [JsonIgnore]
    public int InventoryPosition
    {
        get => inventoryPosition;
        set
        {
            if (inventoryPosition >= 0)
                _previousInventoryPosition = inventoryPosition;
            inventoryPosition = value;
        }
    }

    /// <summary>Puts the item back where it was before the last move (the two places swap).</summary>
    public void ReturnToPreviousPosition()
    {
        if (_previousInventoryPosition >= 0)
            InventoryPosition = _previousInventoryPosition;
    }

    /// <summary>Adds every non-zero entry to <see cref="stats"/>, creating missing keys, and renews the checksum.</summary>
    public void GrantStatGrowth(IEnumerable<KeyValuePair<MainStat, int>> increasedStats)
    {
        stats ??= [];
        AddNonZero(stats, increasedStats);
        InitChecksum();
    }

    /// <summary>Adds every non-zero entry to <see cref="statModifiers"/>, creating missing keys, and renews the checksum.</summary>
    public void GrantStatModifier(IEnumerable<KeyValuePair<string, int>> increasedStats)
    {
        statModifiers ??= [];
        AddNonZero(statModifiers, increasedStats);
        InitChecksum();
    }

    /// <summary>Wrapping sum of the seed, id, cost and every value of the four stat maps.</summary>
    public int CalculateChecksum()
    {
        int sum = GameMath.WrappingAdd(GameMath.WrappingAdd(id, cost), CHECKSUM_SEED);
        sum = AddValues(sum, stats?.Values);
        sum = AddValues(sum, specialStats?.Values);
        sum = AddValues(sum, statModifiers?.Values);
        return AddValues(sum, mythicModifiers?.Values);
    }

    public void InitChecksum() => checksum = CalculateChecksum();

    /// <summary>True when the stored checksum matches; a mismatch is logged, what it means is the caller's rule.</summary>
    public bool CompareChecksum()
    {
        int computed = CalculateChecksum();
        if (computed == checksum)
            return true;
        Log.Info("Checksum does not match for item " + title);
        Log.Info("checksum: " + checksum.ToString(CultureInfo.InvariantCulture)
            + ", value: " + computed.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    public override string ToString() => title;

    private static OrderedDictionary<TKey, int> CopyOf<TKey>(OrderedDictionary<TKey, int>? source)
        where TKey : notnull =>
        source is null ? [] : new OrderedDictionary<TKey, int>(source);

    private static void AddNonZero<TKey>(OrderedDictionary<TKey, int> target, IEnumerable<KeyValuePair<TKey, int>> increase)
        where TKey : notnull
    {
        foreach (var (key, value) in increase)
        {
            if (value == 0)
                continue;
            target[key] = GameMath.SaturatingAdd(target.GetValueOrDefault(key), value);
        }
    }

    private static int AddValues(int sum, IEnumerable<int>? values)
    {
        if (values is null)
            return sum;
        foreach (int value in values)
            sum = GameMath.WrappingAdd(sum, value);
        return sum;
    }
}
