using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The clan dwarfs a restore brings back at most.</summary>
    public const int MaxRestoredClanDwarfs = 10;

    /// <summary>The clan and tavern dwarfs a restore brings back at most, together.</summary>
    public const int MaxRestoredDwarfs = 20;

    private static readonly DwarfColor[] VeteranColors = [DwarfColor.crimson, DwarfColor.violet, DwarfColor.blue];
    private static readonly DwarfColor[] RecruitColors = [DwarfColor.brown, DwarfColor.blonde, DwarfColor.black, DwarfColor.red, DwarfColor.grey];

    /// <summary>
    /// Puts a loaded run into the run state: the clan (at most 10) and tavern (up to 20 in all) with ids
    /// 1, 2, … across both, the items the catalogues still know, the run's progress, the card states and
    /// the generator's state, so a continued run shows the same cards and rolls as at its save. 0 (with
    /// only the record taken) for a fresh run below level 2, else 1. The record itself is not changed:
    /// the run gets copies of its dwarfs, and restoring it twice gives the same run twice.
    /// </summary>
    public int RestoreGameStateFromGameData(GameData dataToLoad)
    {
        _gameData = dataToLoad;
        if (dataToLoad.level < 2)
            return 0;

        var main = MainManager.Require();
        main.ResetClan(true);
        main.playerDwarfs.Clear();
        main.tavernDwarfs.Clear();
        int id = 0;
        foreach (var stored in dataToLoad.playerDwarfs)
        {
            if (id >= MaxRestoredClanDwarfs)
                break;
            main.playerDwarfs.Add(RestoreDwarfFromData(stored, ++id));
        }
        foreach (var stored in dataToLoad.tavernDwarfs)
        {
            if (id >= MaxRestoredDwarfs)
                break;
            main.tavernDwarfs.Add(RestoreDwarfFromData(stored, ++id));
        }
        main.dwarfID = id;

        main.playerItems.Clear();
        main.storageItems.Clear();
        ReloadInto(main.playerItems, dataToLoad.playerItems, "Could not reload item: ");
        ReloadInto(main.storageItems, dataToLoad.storageItems, "Could not reload storage item: ");

        main.level = dataToLoad.level;
        main.raidLevel = dataToLoad.raidLevel;
        main.SetGold(dataToLoad.gold);
        main.beerExp = dataToLoad.beerExp;
        main.shopTier = dataToLoad.shopTier;
        main.retreatCharges = dataToLoad.retreatCharges;
        main.activeFormation = dataToLoad.activeFormation;
        main.difficulty = dataToLoad.difficulty;
        main.battleMode = dataToLoad.battleMode;
        main.currentBiome = dataToLoad.lastBiome;
        main.battleRerolls = dataToLoad.battleRerolls;
        main.season = dataToLoad.season;
        main.championItems = [.. dataToLoad.championItems];
        main.championChosen = dataToLoad.championChosen;
        main.steamUserName = dataToLoad.steamUserName;
        main.blackMarketMode = dataToLoad.blackMarketMode;
        main.recruitRerolls = dataToLoad.recruitRerolls;
        foreach (var (rarity, amount) in dataToLoad.mythrilAmount)
            main.mythrilAmount[rarity] = amount;
        main.modeForSkillTree = dataToLoad.clanMode;
        if (dataToLoad.cardStates.Count > 0)
            main.cardStates = CopyCardStates(dataToLoad.cardStates);
        GameRandom.State = dataToLoad.state;

        // The champion staff left the item tables in 1.18.1; raids 3 to 5 were renumbered in 1.21.0.
        if (main.championItems.Count == 0 && CheckVersionLowerThan(dataToLoad.version, "1.18.1"))
            ClanHelpers.RemoveAllItemsByTitle("Dragon Staff");
        if (CheckVersionLowerThan(dataToLoad.version, "1.21.0") && main.raidLevel >= 3 && main.raidLevel < 6)
            main.raidLevel += 3;

        Log.Info("Loaded data with battle: " + main.level.ToString(CultureInfo.InvariantCulture));
        Log.Info("Raid Level: " + main.raidLevel.ToString(CultureInfo.InvariantCulture));
        return 1;
    }

    /// <summary>
    /// A stored dwarf made ready for play, as a copy: its items rebuilt, standing, with the given id; a
    /// dwarf whose face is no longer drawn gets a new look. The look is drawn before the restore sets
    /// the stored random state, so it does not disturb the restored rolls.
    /// </summary>
    public Dwarf RestoreDwarfFromData(Dwarf dwarf, int id)
    {
        var restored = new Dwarf(dwarf);
        restored.ReloadItems();
        restored.Revive();
        restored.hasFallen = false;
        restored.wasRevived = false;
        restored.id = id;
        if (restored.GetFaceSprite() is null)
            RollNewLook(restored);
        if (IsCurrentGameDataVersionLowerThan("2.0.11"))
            restored.UpdateChecksum();
        return restored;
    }

    private static void RollNewLook(Dwarf dwarf)
    {
        if (dwarf.faceId >= 100)
        {
            dwarf.dwarfColor = VeteranColors[GameRandom.Range(0, VeteranColors.Length)];
            if (dwarf.faceId >= 150)
            {
                dwarf.dwarfColor = DwarfColor.rose;
                dwarf.hairId = GameRandom.Range(1, 3);
            }
            else
            {
                dwarf.hairId = GameRandom.Range(0, 5);
            }
            dwarf.faceId = GameRandom.Range(0, 3);
        }
        else
        {
            dwarf.dwarfColor = RecruitColors[GameRandom.Range(0, RecruitColors.Length)];
            if (dwarf.faceId >= 50)
            {
                dwarf.dwarfColor = DwarfColor.pink;
                dwarf.hairId = GameRandom.Range(1, 3);
            }
            else
            {
                dwarf.hairId = GameRandom.Range(0, 5);
            }
            dwarf.faceId = GameRandom.Range(0, 5);
        }
    }

    private static void ReloadInto(List<Item> target, List<Item> stored, string missingLine)
    {
        var helpers = ItemHelpers.Instance;
        foreach (var item in stored)
        {
            if (helpers.ReloadItem(item) is { } reloaded)
                target.Add(reloaded);
            else
                Log.Info(missingLine + item.title);
        }
    }
}
