using System.Text.Json.Serialization;

namespace Grumhold.Game.Common;

/// <summary>
/// The one record for every combatant: the clan's dwarfs, recruits and tavern units, and every enemy,
/// told apart by <see cref="race"/>. Profession, ultimate, weapon type and element are derived from the
/// equipped items each time they are asked for. Public fields are the saved data, in save order.
/// </summary>
public sealed partial class Dwarf
{
    public Race race = Race.Dwarf;
    public int id;
    public int faceId;
    public int bodyId = 1;
    public int hairId;
    public DwarfColor dwarfColor = DwarfColor.brown;
    public string name;
    public int bounty;
    public int position = -1;
    private int _previousPosition;
    public bool hasFallen;
    public bool wasRevived;
    public OrderedDictionary<MainStat, int> stats;
    public OrderedDictionary<string, Item?> items = [];
    public OrderedDictionary<MainStat, int> statsGrowth = [];
    public OrderedDictionary<string, int> statsBattle = [];
    public OrderedDictionary<string, int> potionStats = [];
    public int level = 1;
    public int exp;
    /// <summary>What a defeated enemy leaves behind; shared, not copied, between a record and its copies.</summary>
    public Item? lootItem;
    public int checksum;
    /// <summary>Kind number of a special orc; 150 or more shows the shiny effect.</summary>
    public int typeID;
    /// <summary>Growth per level fixed by a "Potion of Growth"; null until then.</summary>
    public OrderedDictionary<MainStat, int>? statsImprint;

    /// <summary>
    /// The empty form a saved unit is read into: every saved field then takes the file's value, and a
    /// field the file lacks keeps an empty value rather than none.
    /// </summary>
    [JsonConstructor]
    internal Dwarf()
    {
        name = "";
        stats = [];
    }

    /// <summary>A new unit. Keeps the given stats map itself.</summary>
    public Dwarf(int id, int faceId, string name, OrderedDictionary<MainStat, int> stats)
    {
        this.id = id;
        this.faceId = faceId;
        this.name = name;
        this.stats = stats;
        foreach (string slot in SlotKey.Equipment)
            items[slot] = null;
        // This order, not the enumeration's, is the order saves and growth screens show.
        statsGrowth = new()
        {
            [MainStat.Stamina] = 0,
            [MainStat.Wisdom] = 0,
            [MainStat.Intelligence] = 0,
            [MainStat.Strength] = 0,
            [MainStat.Dexterity] = 0,
            [MainStat.Speed] = 0,
            [MainStat.Weight] = 0,
        };
        statsBattle = new() { ["Battles"] = 0, ["Kills"] = 0, ["Deaths"] = 0 };
        UpdateChecksum();
    }

    /// <summary>
    /// A copy with maps and equipment of its own (the trait included), sharing only the loot item.
    /// It has not fallen, whatever the source's state.
    /// </summary>
    public Dwarf(Dwarf dwarf)
    {
        id = dwarf.id;
        faceId = dwarf.faceId;
        bodyId = dwarf.bodyId;
        hairId = dwarf.hairId;
        dwarfColor = dwarf.dwarfColor;
        name = dwarf.name;
        bounty = dwarf.bounty;
        level = dwarf.level;
        exp = dwarf.exp;
        race = dwarf.race;
        typeID = dwarf.typeID;
        checksum = dwarf.checksum;
        Position = dwarf.position;
        lootItem = dwarf.lootItem;
        stats = CopyOf(dwarf.stats);
        statsGrowth = CopyOf(dwarf.statsGrowth);
        statsBattle = CopyOf(dwarf.statsBattle);
        potionStats = CopyOf(dwarf.potionStats);
        // A unit without an imprint stays without one: an empty imprint would count as present and
        // silently replace the copy's profession and artifact growth.
        statsImprint = dwarf.statsImprint is null ? null : new OrderedDictionary<MainStat, int>(dwarf.statsImprint);

        var sourceItems = dwarf.items ?? [];
        foreach (string slot in SlotKey.Equipment)
            items[slot] = sourceItems.GetValueOrDefault(slot);
        foreach (var (slot, item) in sourceItems)
        {
            if (item is not null)
                items[slot] = new Item(item);
        }
    }

    /// <summary>Place in the clan's battle line (-1: not placed); remembers the place it left so a cancelled move can be undone.</summary>
    [JsonIgnore]
    public int Position
    {
        get => position;
        set
        {
            if (position >= 0)
                _previousPosition = position;
            position = value;
        }
    }

    /// <summary>Puts the unit back where it was before the last move (the two places swap).</summary>
    public void ReturnToPreviousPosition()
    {
        if (_previousPosition >= 0)
            Position = _previousPosition;
    }

    /// <summary>
    /// Brings a fallen unit back when it wears a "Phoenix Feather" (which is not used up).
    /// True when the unit was revived in this battle.
    /// </summary>
    public bool Revive()
    {
        if (!hasFallen)
            return false;
        foreach (string slot in (ReadOnlySpan<string>)[SlotKey.Artifact1, SlotKey.Artifact2])
        {
            if (ItemIn(slot)?.title == "Phoenix Feather")
            {
                hasFallen = false;
                wasRevived = true;
            }
        }
        return wasRevived;
    }

    /// <summary>Adds one battle, its kills and, when the unit fell (revived or not), one death to the lifetime counts.</summary>
    public void UpdateBattleStats(IReadOnlyDictionary<string, double> battleStats)
    {
        statsBattle ??= [];
        if (hasFallen || wasRevived)
            AddCount(statsBattle, "Deaths", 1);
        AddCount(statsBattle, "Battles", 1);
        int kills = battleStats.TryGetValue("kills", out double value) ? GameMath.TruncateToInt(value) : 0;
        AddCount(statsBattle, "Kills", kills);
    }

    /// <summary>Counts a potion given to the unit, by potion title.</summary>
    public void AddPotionStat(string key, int value)
    {
        potionStats ??= [];
        AddCount(potionStats, key, value);
    }

    public override string ToString() => name;

    /// <summary>The item in a slot, or null when the slot is empty or absent.</summary>
    private Item? ItemIn(string slot) => items?.GetValueOrDefault(slot);

    private static void AddCount<TKey>(OrderedDictionary<TKey, int> map, TKey key, int value)
        where TKey : notnull =>
        map[key] = GameMath.SaturatingAdd(map.GetValueOrDefault(key), value);

    private static OrderedDictionary<TKey, int> CopyOf<TKey>(OrderedDictionary<TKey, int>? source)
        where TKey : notnull =>
        source is null ? [] : new OrderedDictionary<TKey, int>(source);
}
