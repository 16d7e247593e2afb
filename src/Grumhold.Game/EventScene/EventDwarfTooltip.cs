using System.Globalization;
using System.Text;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's recruit tooltip until the game's shared dwarf tooltip takes its place: the
/// recruit's name and class, its own attributes and the gear it comes with.
/// </summary>
public sealed class EventDwarfTooltip : EventTooltipPanel
{
    public void GenerateTooltip(Dwarf dwarf, RectTransform? beside)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var body = new StringBuilder();
        body.Append(ButtonCreator.T("Classes and Stats", EnumNames<Profession>.Name(dwarf.GetProfession()))).Append("\n\n");
        foreach (var (stat, value) in dwarf.stats)
            body.Append(ButtonCreator.T("Classes and Stats", EnumNames<MainStat>.Name(stat))).Append(": <color=#40c4ffff>")
                .Append(value.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        var gear = dwarf.items.Values.Where(item => item is not null).Select(item => ButtonCreator.T(item!.type is "Artifact" ? "Artifacts" : "Items", item.title)).ToList();
        if (gear.Count > 0)
            body.Append('\n').Append("<color=#b0b0b0ff>").Append(string.Join(", ", gear)).Append("</color>");
        Show(dwarf.name, body.ToString(), beside);
    }
}
