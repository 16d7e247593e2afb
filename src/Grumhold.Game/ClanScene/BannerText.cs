using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// What a banner writes under its clan's name: for a fresh slot the season and the invitation to found a
/// clan; for a running one the season (green while it is the current one, orange otherwise, "-" when never
/// set) or the sandbox line of a free black market, the clan mode, the eternal line, the battle number and
/// the deserted battles in red.
/// </summary>
public static class BannerText
{
    /// <summary>The banner's texts by the keys it reads, in the language in use.</summary>
    public static Dictionary<string, string> Localized() => new(StringComparer.Ordinal)
    {
        ["Loot"] = MainMenuTexts.LootMode.Localized(),
        ["Glory"] = MainMenuTexts.GloryMode.Localized(),
        ["Death"] = MainMenuTexts.DeathMode.Localized(),
        ["Eternal"] = MainMenuTexts.Eternal.Localized(),
        ["battle"] = MainMenuTexts.Battle.Localized() + " ",
        ["deserted battles"] = MainMenuTexts.DesertedBattles.Localized(),
        ["SEASON"] = MainMenuTexts.Season.Localized(),
        ["SANDBOX"] = MainMenuTexts.Sandbox.Localized(),
        ["NEW_CLAN_MESSAGE"] = MainMenuTexts.NewClanMessage.Localized(),
    };

    /// <summary>Whether the record is a run in progress (battle 2 or later) rather than a fresh slot.</summary>
    public static bool IsRunning(SaveDataManager.GameData data) => data.level > 1;

    public static string Info(SaveDataManager.GameData data, int deserterCounter, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(texts);
        string T(string key) => texts.TryGetValue(key, out var text) ? text : key;
        if (!IsRunning(data))
            return T("SEASON") + " " + N(MainManager.SEASON) + "\n\n" + T("NEW_CLAN_MESSAGE");
        string info;
        if (data.blackMarketMode == MainManager.BlackMarketMode.Free)
            info = "<color=yellow>" + T("SANDBOX") + "</color>\n\n";
        else
            info = (data.season == MainManager.SEASON ? "<color=green>" : "<color=orange>") + T("SEASON") + " "
                + (data.season < 0 ? "-" : N(data.season)) + "</color>\n\n";
        // A mode the tables do not know (an edited file) shows as stored, never as markup of its own.
        info += (texts.TryGetValue(data.clanMode ?? "", out var mode) ? mode : Common.UI.PlainText.Escape(data.clanMode)) + "\n";
        if (data.battleMode == MainManager.BattleMode.Eternal)
            info += T("Eternal") + "\n";
        info += "\n" + T("battle") + N(data.level) + "\n";
        if (deserterCounter > 0)
            info += "<color=red>" + T("deserted battles") + N(deserterCounter) + "</color>\n";
        return info;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
