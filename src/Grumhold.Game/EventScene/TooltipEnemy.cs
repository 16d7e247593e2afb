using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The one tooltip for enemy units: a title coloured by the unit's kind over its class and damage
/// type, level, damage, attack speed, attributes and bounty. It rebuilds itself when the details key
/// is held or released.
/// </summary>
public sealed class TooltipEnemy : EventTooltipPanel
{
    private static readonly string[] LabelKeys = ["damage", "attack speed", "bounty", "lvl", "ultimate", "passive", "HOLD_KEY_FOR_DETAILS_INFO"];

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);
    private Dwarf? _lastEnemy;
    private RectTransform? _lastBeside;
    private bool _detailsKeyPressed;

    protected override void OnAwake()
    {
        foreach (string key in LabelKeys)
            _localizedStrings[key] = ButtonCreator.T(key);
    }

    /// <summary>Builds and shows the tooltip; a unit without a bounty is refused and the tooltip left as it was.</summary>
    public void GenerateTooltip(Dwarf dwarf, RectTransform? beside = null)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        if (dwarf.bounty == 0)
        {
            Log.Info("Called GenerateTooltip of TooltipEnemy without bounty");
            return;
        }
        EnsureReady();
        _lastEnemy = dwarf;
        _lastBeside = beside ?? _lastBeside;
        _detailsKeyPressed = MainManager.ShowTooltipDetails;
        Show(BuildTitle(dwarf), BuildBody(dwarf), _lastBeside);
    }

    protected override void Update()
    {
        if (_lastEnemy is null || MainManager.ShowTooltipDetails == _detailsKeyPressed)
            return;
        GenerateTooltip(_lastEnemy);
    }

    private static string BuildTitle(Dwarf dwarf)
    {
        string colour = dwarf.id > 200 ? "#ff8030" : dwarf.id > 150 ? "#c080ff" : dwarf.id >= 100 ? "#60a0ff" : "#ff6060";
        return "<b><color=" + colour + ">" + dwarf.name + "</color></b>";
    }

    private string BuildBody(Dwarf dwarf)
    {
        var helpers = DwarfHelpers.Instance;
        var total = helpers.GetTotalStats(dwarf, false, true);
        var secondary = helpers.GetSecondaryStats(dwarf, total);
        var body = new StringBuilder();
        body.Append(ButtonCreator.T("Classes and Stats", EnumNames<Profession>.Name(dwarf.GetProfession())))
            .Append('\n').Append(ButtonCreator.T("Classes and Stats", "Damage Type")).Append(": ")
            .Append(ButtonCreator.T("Classes and Stats", EnumNames<DamageType>.Name(helpers.GetDamageType(dwarf))))
            .Append('\n').Append(_localizedStrings["lvl"]).Append(": ").Append(Number(dwarf.level)).Append("\n\n");
        var attack = helpers.GetBaseAttack(dwarf, total, secondary);
        body.Append(_localizedStrings["damage"]).Append(": <color=#40c4ffff>").Append(Number(attack[0]));
        if (attack.Count >= 2)
            body.Append(" - ").Append(Number(attack[1]));
        body.Append("</color>\n").Append(_localizedStrings["attack speed"]).Append(": <color=#40c4ffff>")
            .Append((secondary.GetValueOrDefault(SecondaryStat.attackSpeed) / 100f).ToString("0.00", CultureInfo.InvariantCulture)).Append("</color>\n");
        foreach (var (stat, value) in total)
        {
            string name = EnumNames<MainStat>.Name(stat);
            if (value >= 1 && !name.Contains("Attack", StringComparison.Ordinal))
                body.Append(ButtonCreator.T("Classes and Stats", name)).Append(": <color=#40c4ffff>").Append(Number(value)).Append("</color>\n");
        }
        body.Append("<color=yellow><align=right>").Append(_localizedStrings["bounty"]).Append(": ").Append(Number(dwarf.bounty)).Append("</color>");
        return body.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
