using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The battle statistics tooltip of the dwarf panels: a summary of one dwarf's battle, or one bar's
/// total broken down by source, largest first. Its labels are read once, when it is created; each build
/// replaces the whole text and shows the tooltip, and its callers hide it.
/// </summary>
public sealed partial class TooltipStats : Behaviour
{
    /// <summary>The tables a damage or support source's name is looked up in, in this order.</summary>
    public static readonly IReadOnlyList<string> SourceTables =
        ["Artifacts", "Classes and Stats", "Runes", "Battle Results", "Ultimates and Passives", "Items"];

    private static readonly (string Label, TextKey Key)[] Labels =
    [
        ("fallen", BattleResultsTexts.Fallen), ("revived", BattleResultsTexts.Revived), ("level", BattleResultsTexts.Level), ("dps", BattleResultsTexts.Dps), ("damage dealt", BattleResultsTexts.DamageDealt),
        ("damage received", BattleResultsTexts.DamageReceived), ("healing done", BattleResultsTexts.HealingDone), ("kills", BattleResultsTexts.Kills), ("damage", BattleResultsTexts.Damage),
        ("basic attack", BattleResultsTexts.BasicAttack), ("ultimate", BattleResultsTexts.Ultimate), ("defense", BattleResultsTexts.Defense), ("damage taken", BattleResultsTexts.DamageTaken),
        ("damage reduced", BattleResultsTexts.DamageReduced), ("damage dodged", BattleResultsTexts.DamageDodged), ("damage blocked", BattleResultsTexts.DamageBlocked),
        ("support", BattleResultsTexts.Support), ("basic heal", BattleResultsTexts.BasicHeal), ("ultimate heal", BattleResultsTexts.UltimateHeal), ("shield", BattleResultsTexts.Shield),
        ("battlerune", BattleResultsTexts.Battlerune), ("other", BattleResultsTexts.Other), ("cause of death", BattleResultsTexts.CauseOfDeath), ("DEBUFFS_APPLIED", BattleResultsTexts.DebuffsApplied),
    ];

    /// <summary>The label the tooltip's text goes into.</summary>
    public TextLabel? textLabel;

    private readonly OrderedDictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    /// <summary>With touch input the tooltip stays only while a long press is held.</summary>
    public bool GatedByLongPressOnTouch => true;

    public string Text => textLabel?.Text ?? "";

    protected override void Awake()
    {
        textLabel ??= GameObject.GetComponentInChildren<TextLabel>(true);
        foreach (var (label, key) in Labels)
            _localizedStrings[label] = key.Localized();
        // Made hidden, once its labels are read: the panels show it.
        GameObject.SetActive(false);
    }

    /// <summary>Large numbers with K, M, B or T, rounded down.</summary>
    public static string NumberToDisplayString(double number) => UIHelpers.NumberToDisplayString(number);

    /// <summary>The short names of the main attributes of the dwarf's profession, joined by commas.</summary>
    public string GetMainAttributeDisplay(Dwarf dwarf) =>
        string.Join(", ", dwarf.GetMainAttributes().Select(stat => ClassesAndStatsTexts.Key(DwarfDatabase.AttributesToShort[stat]).Localized()));

    /// <summary>The summary of one dwarf's battle.</summary>
    public void GenerateDwarfTooltip(DwarfItem dwarfItem)
    {
        if (dwarfItem.dwarf is not { } dwarf)
            return;
        var stats = dwarfItem.battleStats ?? [];
        var death = dwarfItem.battleDeath;
        var main = MainManager.Require();
        string title = "<color=#add8e6ff><line-height=90%><size=125%><b>{0}</b></size>";
        if (death is not null && dwarf.hasFallen)
            title += "\n<color=red>" + L("fallen") + " (" + DeathTime(death) + ")</color>";
        else if (death is not null && dwarf.wasRevived)
            title += "\n<color=green>" + L("revived") + " (" + DeathTime(death) + ")</color>";
        title += "\n</line-height><size=80%>{1} - {2}</size></color>\n";
        string profession = ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(dwarf.GetProfession())).Localized();
        var text = new System.Text.StringBuilder();
        // The name is the player's own text: it is put in as it stands, never read as a pattern.
        text.Append(title.Replace("{0}", dwarf.name, StringComparison.Ordinal)
            .Replace("{1}", profession, StringComparison.Ordinal)
            .Replace("{2}", GetMainAttributeDisplay(dwarf), StringComparison.Ordinal));
        text.Append(L("level")).Append(": ").Append(dwarf.level.ToString(CultureInfo.InvariantCulture))
            .Append(" (+").Append(GameMath.TruncateToInt(stats.GetValueOrDefault("levelUps")).ToString(CultureInfo.InvariantCulture)).Append(")\n\n");
        text.Append("<align=left>");

        var growth = DwarfHelpers.Instance.GetStatIncreaseFromLastBattle(dwarf, stats, false);
        if (growth.Count > 0)
        {
            text.Append("<color=green>");
            foreach (var (stat, value) in growth)
            {
                if (value != 0)
                    text.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).Localized()).Append(":<indent=120>+")
                        .Append(value.ToString(CultureInfo.InvariantCulture)).Append("</indent>\n");
            }
            text.Append("</color>\n");
        }

        double dealt = stats.GetValueOrDefault("damageDealt");
        double seconds = main.lastBattleTime > 0f ? main.lastBattleTime : 1d;
        text.Append("<color=yellow><b>").Append(L("kills")).Append(":<indent=150>").Append(N(stats.GetValueOrDefault("kills"))).Append("</indent></b></color>\n");
        text.Append(L("dps")).Append(":<indent=150>").Append(N(dealt / seconds)).Append("</indent>\n");
        text.Append(L("damage dealt")).Append(":<indent=150>").Append(N(dealt)).Append("</indent>\n");
        text.Append(L("damage received")).Append(":<indent=150>").Append(N(stats.GetValueOrDefault("damageReceived"))).Append("</indent>\n");
        text.Append(L("healing done")).Append(":<indent=150>").Append(N(stats.GetValueOrDefault("healDone"))).Append("</indent>");
        if (death is not null)
            text.Append("\n\n<color=red>").Append(L("cause of death")).Append(":</color>\n").Append(death.GetValueOrDefault("causeOfDeath") ?? "");
        Show(text.ToString());
    }

    private string L(string label) => _localizedStrings.GetValueOrDefault(label) ?? "";

    private static string N(double number) => UIHelpers.NumberToDisplayString(number);

    private static string DeathTime(OrderedDictionary<string, string> death)
    {
        int.TryParse(death.GetValueOrDefault("timeOfDeath"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds);
        seconds = Math.Max(0, seconds);
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private void Show(string text)
    {
        if (textLabel is not null)
            textLabel.Text = text;
        GameObject.SetActive(true);
    }
}
