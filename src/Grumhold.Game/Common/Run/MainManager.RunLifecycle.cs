using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Starting a run: the fresh clan, its starting recruits and veterans, its items and the new game
/// state. The draws of the shared generator follow a fixed number and order (the recruit cards reach
/// the same naming rules), so a seeded start always makes the same clan.
/// </summary>
public partial class MainManager
{
    private const double StartGold = 500d;

    private static readonly DwarfColor[] RecruitColors = [DwarfColor.brown, DwarfColor.blonde, DwarfColor.black, DwarfColor.red, DwarfColor.grey];
    private static readonly DwarfColor[] VeteranMaleColors = [DwarfColor.crimson, DwarfColor.violet, DwarfColor.blue];
    private static readonly string[] RarityNames = ["normal", "good", "rare", "epic", "legendary", "mythic"];
    private static readonly string[] StartPotions = ["Potion of Growth", "Potion of Rebirth", "Potion of Traits"];

    /// <summary>
    /// Begins a fresh run in memory. With <paramref name="applyRuneEffects"/> the rune circle's start
    /// battles, start gold, inheritance item and potions count; its veterans come either way.
    /// </summary>
    public void ResetClan(bool applyRuneEffects)
    {
        tutorialNumber = 0;
        shopTier = 1;
        raidLevel = 0;
        beerExp = 0;
        level = 1;
        _gold = StartGold;
        currentBiome = Biome.Forest;
        if (applyRuneEffects)
        {
            level = GameMath.SaturatingAdd(level, RuneStatWhole(OutOfCombatStat.extraStartBattles));
            _gold += RuneStatWhole(OutOfCombatStat.extraStartGold);
        }
        var clan = ClanManager.Require();
        clan.ClearPhalanxSpeeds();
        clan.ClearAllFormations();
        InitDwarfs();
        InitItems(applyRuneEffects);
        InitNewGameState();
    }

    /// <summary>The two starting recruits (ids 1 and 2), then a veteran for every ten start battles of the rune circle.</summary>
    public void InitDwarfs()
    {
        dwarfID = 0;
        playerDwarfs.Clear();
        tavernDwarfs.Clear();
        for (int i = 0; i < 2; i++)
        {
            dwarfID++;
            CreateDwarf();
        }
        int veterans = GameMath.TruncateToInt(GameMath.Div(RuneStat(OutOfCombatStat.extraStartBattles), 10f));
        for (int i = 0; i < veterans; i++)
        {
            dwarfID++;
            CreateVeteranDwarf();
        }
    }

    /// <summary>Empties inventory and storage; the rune circle's inheritance item and start potions join them.</summary>
    public void InitItems(bool applyRuneEffects)
    {
        playerItems.Clear();
        storageItems.Clear();
        ItemHelpers.Instance.ResetFirstRoundItems();
        if (!applyRuneEffects || RuneCircleManager.Instance is not { } runes)
            return;
        if (runes.GetInheritanceItem() is { } inherited)
            storageItems.Add(new Item(inherited));
        int[] counts = [runes.GetNumPotionsOfGrowth(), runes.GetNumPotionsOfRebirth(), runes.GetNumPotionsOfTraits()];
        for (int kind = 0; kind < StartPotions.Length; kind++)
        {
            for (int i = 0; i < counts[kind]; i++)
            {
                var potion = ArtifactDatabase.Instance.GetConsumable(StartPotions[kind], "normal");
                if (potion is null)
                {
                    Log.Warning("No potion titled " + StartPotions[kind] + " for the start of the run");
                    break;
                }
                potion.cost = 0;
                potion.InitChecksum();
                // Granted potions may go past the inventory's places.
                playerItems.Add(potion);
            }
        }
    }

    public void InitNewGameState()
    {
        lastBattleTime = 0f;
        battleRerolls = 0;
        activeFormation = ActiveFormation.FreeForAll;
        blackMarketMode = BlackMarketMode.None;
        difficulty = Difficulty.Normal;
        battleMode = BattleMode.Card;
        season = SEASON;
        _remainingArtifacts = 0;
        recruitRerolls = 0;
        steamUserName = null;
        lastStoragePage = 0;
        lockedItems = new() { [1] = null, [2] = null, [3] = null };
        lockedRecruits = new() { [1] = null, [2] = null, [3] = null };
        mythrilAmount.Clear();
        foreach (string rarity in RarityNames)
            mythrilAmount[rarity] = 0;
        championItems.Clear();
        championChosen = false;
        RerollCardRandomStates();
    }

    /// <summary>Appends a starting recruit with the current <see cref="dwarfID"/>.</summary>
    public void CreateDwarf()
    {
        var stats = ItemStats.Attributes(stamina: 20, wisdom: 5, intelligence: 5, strength: 5, dexterity: 5, speed: 10, weight: 100);
        int face = GameRandom.Range(0, 5);
        var dwarf = new Dwarf(dwarfID, face, GetDwarfName(false), stats);
        GiveStartItem(dwarf, "Recruit Helmet");
        GiveStartItem(dwarf, "Recruit Spear");
        dwarf.hairId = GameRandom.Range(0, 5);
        var colors = CurrentSettings.enableBeards == "on" ? [.. RecruitColors, DwarfColor.green] : RecruitColors;
        dwarf.dwarfColor = colors[GameRandom.Range(0, colors.Length)];
        playerDwarfs.Add(dwarf);
        TakeFirstFreePosition(playerDwarfs, dwarf);
    }

    /// <summary>
    /// Puts a dwarf that just joined a group on the group's lowest free place in the battle line, as
    /// the inventory would on its next visit. Without it a clan that goes to battle straight from the
    /// map fights unplaced, and a newcomer shares the front place with the dwarf already standing there.
    /// </summary>
    public static void TakeFirstFreePosition(List<Dwarf> group, Dwarf dwarf)
    {
        if (dwarf.position >= 0)
            return;
        for (int place = 0; place < 10; place++)
        {
            if (!group.Exists(other => other != dwarf && other.position == place))
            {
                dwarf.Position = place;
                return;
            }
        }
    }

    /// <summary>Appends a veteran with the current <see cref="dwarfID"/>: stronger stats, a trait and veteran gear.</summary>
    public void CreateVeteranDwarf()
    {
        var stats = new OrderedDictionary<MainStat, int>();
        stats[MainStat.Stamina] = 51 + GameRandom.Range(0, 10);
        stats[MainStat.Wisdom] = 16 + GameRandom.Range(0, 5);
        stats[MainStat.Intelligence] = 16 + GameRandom.Range(0, 5);
        stats[MainStat.Strength] = 16 + GameRandom.Range(0, 5);
        stats[MainStat.Dexterity] = 16 + GameRandom.Range(0, 5);
        stats[MainStat.Speed] = 13 + GameRandom.Range(0, 5);
        stats[MainStat.Weight] = 190 + 10 * GameRandom.Range(0, 10);
        bool female = GameRandom.Value < 0.1f;
        int face = GameRandom.Range(0, 3);
        var dwarf = new Dwarf(dwarfID, face, GetDwarfVeteranName(female), stats) { bodyId = 2 };
        if (female)
        {
            dwarf.hairId = GameRandom.Range(1, 3);
            dwarf.dwarfColor = DwarfColor.rose;
        }
        else
        {
            dwarf.hairId = GameRandom.Range(0, 5);
            dwarf.dwarfColor = VeteranMaleColors[GameRandom.Range(0, VeteranMaleColors.Length)];
        }
        // Traits are the shared templates.
        if (ItemPassiveDatabase.Instance is { } traits)
            dwarf.items[SlotKey.Passive] = traits.GetRandomPassiveItem();
        GiveStartItem(dwarf, "Veteran Helmet");
        GiveStartItem(dwarf, "Veteran Hammer");
        playerDwarfs.Add(dwarf);
        TakeFirstFreePosition(playerDwarfs, dwarf);
    }

    /// <summary>The next unit id; every new recruit takes its id from here.</summary>
    public int GetDwarfID() => ++dwarfID;

    public void SetDwarfID(int value) => dwarfID = value;

    /// <summary>Removes the first clan dwarf with that id; false when there is none.</summary>
    public bool RemovePlayerDwarf(int id)
    {
        int index = playerDwarfs.FindIndex(dwarf => dwarf.id == id);
        if (index < 0)
            return false;
        playerDwarfs.RemoveAt(index);
        return true;
    }

    /// <summary>Marks the clan dwarf with that id as fallen; the battle calls it when a clan dwarf dies.</summary>
    public void SetPlayerDwarfHasFallen(int id)
    {
        if (playerDwarfs.Find(dwarf => dwarf.id == id) is { } fallen)
            fallen.hasFallen = true;
    }

    /// <summary>Whether that very unit is in the clan (not a copy, not a tavern dwarf).</summary>
    public bool IsDwarfInActiveUse(Dwarf dwarf) => playerDwarfs.Exists(member => ReferenceEquals(member, dwarf));

    private static void GiveStartItem(Dwarf dwarf, string title)
    {
        if (ItemHelpers.Instance.GetItem(title, "normal", false) is { } item)
            dwarf.GiveItem(item);
        else
            Log.Warning("No item titled " + title + " for a new dwarf");
    }

    /// <summary>A rune circle's out-of-combat value; 0 without a circle.</summary>
    // Optional: the run's rules also run in content checks and unit fixtures that start no rune circle.
    private static float RuneStat(OutOfCombatStat stat) =>
        RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(stat) ?? 0f;

    /// <summary>A rune circle value as a whole number: the fraction is dropped.</summary>
    private static int RuneStatWhole(OutOfCombatStat stat) => GameMath.TruncateToInt(RuneStat(stat));
}
