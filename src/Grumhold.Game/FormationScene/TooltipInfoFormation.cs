using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.FormationScene;

/// <summary>
/// The formation hall's tooltip: a battle formation with how to choose it, a bonus formation with what
/// it does (with the clan's numbers when the clan forms it), or a profession's name.
/// </summary>
public sealed class TooltipInfoFormation : RichTooltip
{
    private const string Description = " description";
    private const string ClickToActivate = "click to activate";
    private const string BattleruneInfo = "BATTLERUNE_INFO";

    private readonly Dictionary<string, TextKey> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        foreach (var name in Enum.GetNames<ClanHelpers.Formation>().Concat(Enum.GetNames<MainManager.ActiveFormation>()))
        {
            Prepare(name, BattlePreparationTexts.Key(name));
            Prepare(name + Description, BattlePreparationTexts.Key(name + Description));
        }
        Prepare(ClickToActivate, MainManager.CurrentControlScheme == EControlScheme.Gamepad
            ? SwitchTexts.Key(ClickToActivate) : BattlePreparationTexts.Key(ClickToActivate));
        Prepare(BattleruneInfo, BattlePreparationTexts.Key(BattleruneInfo));
    }

    private void Prepare(string key, TextKey text)
    {
        _keys[key] = text;
        if (text.Localized() is { Length: > 0 } localized)
            _localizedStrings[key] = localized;
    }

    // A text the tables did not have ready when the tooltip was made is asked for again when it is shown.
    private string Prepared(string key)
    {
        // Built hidden, the tooltip is made on its first use: its texts are prepared before they are read.
        EnsureReady();
        if (_localizedStrings.TryGetValue(key, out var text))
            return text;
        if (!_keys.TryGetValue(key, out var textKey))
            return key;
        Prepare(key, textKey);
        return _localizedStrings.GetValueOrDefault(key, key);
    }

    public void GenerateActiveFormationTooltip(MainManager.ActiveFormation formation)
    {
        string name = EnumNames<MainManager.ActiveFormation>.Name(formation);
        Apply(null, "<align=center><color=lightblue><size=125%>" + Prepared(name) + "</size></color>\n"
            + "<color=grey><size=75%>" + Prepared(ClickToActivate) + "</size></color></align>\n" + Prepared(name + Description));
    }

    /// <summary>What the formation does, without the clan's numbers: its scaling shows as a label.</summary>
    public void GenerateBonusFormationTooltip(ClanHelpers.Formation formation)
    {
        string name = EnumNames<ClanHelpers.Formation>.Name(formation);
        string scaling = GetScalingString(formation);
        string text = Header(name);
        if (scaling.Length == 0)
            text += Prepared(name + Description);
        else if (formation == ClanHelpers.Formation.PackOfThieves)
            text += Format(Prepared(name + Description), scaling, SecondScaling());
        else
            text += Format(Prepared(name + Description), scaling);
        if (name.Contains("Battlerune", StringComparison.Ordinal))
            text += "\n<color=grey><size=90%>" + Prepared(BattleruneInfo) + "</size></color>";
        Apply(null, text);
    }

    /// <summary>What the formation does for the clan now, with the numbers of its <paramref name="dwarfAmount"/> dwarfs.</summary>
    public void GenerateBonusFormationTooltipWithNumbers(ClanHelpers.Formation formation, int dwarfAmount)
    {
        string name = EnumNames<ClanHelpers.Formation>.Name(formation);
        float s = ClanHelpers.GetScalingNumberForFormation(formation, dwarfAmount);
        string text = Header(name);
        if (s == 0f)
        {
            text += Prepared(name + Description);
        }
        else
        {
            string value = formation == ClanHelpers.Formation.DarkPact
                ? MathF.Floor(s).ToString("0", CultureInfo.InvariantCulture)
                : (s * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%";
            string first = UIHelpers.blueColorString + value + "</color> " + GetScalingString(formation);
            if (formation == ClanHelpers.Formation.PackOfThieves)
            {
                string stacks = Math.Round(s * 10f, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
                text += Format(Prepared(name + Description), first, UIHelpers.blueColorString + stacks + "</color> " + SecondScaling());
            }
            else
            {
                text += Format(Prepared(name + Description), first);
            }
        }
        Apply(null, text);
    }

    public void GenerateProfessionTooltip(Profession profession) =>
        Apply(null, ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(profession)).LocalizedOrKey());

    /// <summary>The label of how the formation grows with its dwarfs; empty for one that does not grow.</summary>
    public static string GetScalingString(ClanHelpers.Formation formation)
    {
        if (ClanHelpers.GetScalingNumberForFormation(formation, 1) == 0f)
            return "";
        return UIHelpers.formulaColorString + "[" + BattlePreparationTexts.Key(EnumNames<ClanHelpers.Formation>.Name(formation) + " scaling").LocalizedOrKey() + "]</color>";
    }

    private static string SecondScaling() =>
        UIHelpers.formulaColorString + "[" + BattlePreparationTexts.Key("PackOfThieves scaling2").LocalizedOrKey() + "]</color>";

    private string Header(string name) => "<align=center><color=lightblue><size=125%>" + Prepared(name) + "</size></align></color>\n";

    // A description whose placeholders do not match shows unformatted rather than breaking the tooltip.
    private static string Format(string description, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, description, values);
        }
        catch (FormatException)
        {
            Log.Warning("[TooltipInfoFormation] The description \"" + description + "\" does not take " + values.Length.ToString(CultureInfo.InvariantCulture) + " values");
            return description;
        }
    }
}
