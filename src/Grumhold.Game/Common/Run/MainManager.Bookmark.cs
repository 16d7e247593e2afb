namespace Grumhold.Game.Common;

/// <summary>The card deck the event map opens on, kept in the settings.</summary>
public partial class MainManager
{
    /// <summary>Remembers one of the three card decks and saves the settings; other options are ignored.</summary>
    public void SaveBookmark(NavigationOption bookmarkNavigation)
    {
        if (!IsCardDeck(bookmarkNavigation))
            return;
        CurrentSettings.navigationBookmark = bookmarkNavigation;
        SaveDataManager.Require().SavePlayerSettings(false);
    }

    /// <summary>
    /// The deck to open on. A stored value that is no card deck is repaired to the item cards first.
    /// The item cards win on a "Conquest V" level, in the tutorial and on a new clan's first turn with
    /// the rune circle's first-round artifact.
    /// </summary>
    public NavigationOption GetBookmark()
    {
        var settings = CurrentSettings;
        if (!IsCardDeck(settings.navigationBookmark))
        {
            settings.navigationBookmark = NavigationOption.ItemCards;
            SaveDataManager.Require().SavePlayerSettings(false);
        }
        if (IsConquestVLevel(-1) || IsTutorial() || (isFirstRound && RuneStat(OutOfCombatStat.extraStartArtifact) > 0f))
            return NavigationOption.ItemCards;
        return settings.navigationBookmark;
    }

    internal static bool IsCardDeck(NavigationOption option) =>
        option is NavigationOption.BattleCards or NavigationOption.ItemCards or NavigationOption.RecruitCards;
}
