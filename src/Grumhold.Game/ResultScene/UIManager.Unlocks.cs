using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

// The unlocks live in the global data, so each is granted once across every clan of the account.
public sealed partial class UIManager
{
    private const int FormationGems = 30;
    private const int FunctionalityGems = 100;
    private const int FreeBlackMarketBattles = 150;

    /// <summary>Grants and shows the halls, formations and functions earned so far, in that order.</summary>
    public void CheckNewHallUnlocked()
    {
        var main = Main;
        var global = Save.globalData;
        var candidates = new List<(string Hall, int Gems)>();
        if (CheckNewFormationUnlocked())
            candidates.Add((HallTable.Formation.Id!, HallTable.Formation.UnlockGems));
        int battlesWon = main.level - 1;
        foreach (var hall in HallTable.UnlockedByBattles)
        {
            if (battlesWon >= hall.UnlockBattlesWon)
                candidates.Add((hall.Id!, hall.UnlockGems));
        }
        foreach (var (hall, gems) in candidates)
        {
            if (HallTable.IsUnlocked(hall))
                continue;
            ShowUnlockedHallInfo(hall, gems);
            global.unlockedHalls.Add(hall);
        }

        if (main.blackMarketMode == MainManager.BlackMarketMode.Free)
            return;
        if (battlesWon >= FreeBlackMarketBattles && !global.unlockedFunctionalities.Contains("BLACK_MARKET_FREE"))
        {
            global.unlockedFunctionalities.Add("BLACK_MARKET_FREE");
            ShowUnlockedFunctionalityInfo("BLACK_MARKET_FREE", FunctionalityGems);
        }
        if (main.raidLevel >= 1 && !global.unlockedFunctionalities.Contains("ETERNAL_MODE"))
        {
            global.unlockedFunctionalities.Add("ETERNAL_MODE");
            ShowUnlockedFunctionalityInfo("ETERNAL_MODE", FunctionalityGems);
        }
    }

    /// <summary>
    /// Counts the formations the clan formed towards the strategy quests (after a battle with experience)
    /// and unlocks the new ones; true when the clan formed any, which opens the formation hall.
    /// </summary>
    public bool CheckNewFormationUnlocked()
    {
        var main = Main;
        var global = Save.globalData;
        var formations = ClanHelpers.GetFormations(false);
        bool gainedExp = ResultOutcomes.BattleExp(main) > 0d;
        int amount = main.levelIncreaseFromEndless > 1 ? main.levelIncreaseFromEndless : 1;
        foreach (var formation in formations.Keys)
        {
            if (gainedExp)
                QuestManager.Require().TrackQuest(Quest.QuestType.Strategy, EnumNames<ClanHelpers.Formation>.Name(formation), amount);
            if (global.unlockedFormations.Contains(formation))
                continue;
            ShowUnlockedFormationInfo(formation, FormationGems);
            global.unlockedFormations.Add(formation);
        }
        return formations.Count > 0;
    }

    public void ShowGameWonInfo() => NewNotice()?.ShowGameWonText();

    public void ShowUnlockedHallInfo(string hallName, int gemReward)
    {
        Save.GrantGems(gemReward);
        NewNotice()?.ShowHallUnlockedText(hallName, gemReward);
    }

    public void ShowUnlockedFunctionalityInfo(string functionalityName, int gemReward)
    {
        Save.GrantGems(gemReward);
        NewNotice()?.ShowFunctionalityUnlockedText(functionalityName, gemReward);
    }

    public void ShowUnlockedFormationInfo(ClanHelpers.Formation formation, int gemReward)
    {
        Save.GrantGems(gemReward);
        NewNotice()?.ShowFormationUnlockedText(formation, gemReward);
    }

    /// <summary>The notices shown so far, in the order they were made.</summary>
    public IEnumerable<UnlockedInfoScript> Notices =>
        popoutContainer?.Children.Select(child => child.GameObject.GetComponentInChildren<UnlockedInfoScript>(true)).OfType<UnlockedInfoScript>() ?? [];

    // A screen without a notice area still grants: the gems never depend on the notice.
    private UnlockedInfoScript? NewNotice()
    {
        if (popoutContainer is null)
            return null;
        var notice = EngineCore.RequireCurrent().Templates.TryInstantiate(unlockedInfoPrefab, popoutContainer);
        return notice?.GetComponentInChildren<UnlockedInfoScript>(true);
    }
}
