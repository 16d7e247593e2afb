/*
 * Turns one item into rich text for the panel: GenerateTooltip appends rarity, type, stats,
 * description and price to one StringBuilder, then hands the coloured title, that body and the
 * rect to sit beside to the inherited Show.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's item tooltip until the game's shared one takes its place: the item's name in its
/// rarity's colour, its rarity and type, its stats and its price.
/// </summary>
public sealed class EventItemTooltip : EventTooltipPanel
{
    public void GenerateTooltip(Item item, RectTransform? beside)
    {
        ArgumentNullException.ThrowIfNull(item);
        var helpers = ItemHelpers.Instance;
        // Picks the text table for the title and description; a null type falls through to Items.
        string table = item.type is "Artifact" or "Consumable" ? "Artifacts" : "Items";
        string colour = helpers?.GetRarityColorHex(item.rarity) ?? "#ffffff";
        var body = new StringBuilder();
        body.Append("<color=").Append(colour).Append('>').Append(ButtonCreator.T("Items", item.rarity ?? "")).Append("</color> ")
            .Append(ButtonCreator.T("Items", item.type ?? "")).Append('\n');
        foreach (var (stat, value) in item.stats)
        {
            // Stats of zero get no line, and the format signs the rest: 3 prints as +3 and -2 as
            // -2.
            if (value != 0)
                body.Append(ButtonCreator.T("Classes and Stats", EnumNames<MainStat>.Name(stat))).Append(": <color=#40c4ffff>")
                    .Append(value.ToString("+0;-0", CultureInfo.InvariantCulture)).Append("</color>\n");
        }
        if (item.description.Length > 0)
            body.Append('\n').Append(ButtonCreator.T(table, item.description)).Append('\n');
        // Without an ItemHelpers instance the item's bare cost is shown instead of its computed
        // total.
        int price = helpers?.GetItemTotalCost(item) ?? item.cost;
        body.Append("<color=yellow><align=right>").Append(price.ToString(CultureInfo.InvariantCulture)).Append("</color>");
        Show("<color=" + colour + ">" + ButtonCreator.T(table, item.title) + "</color>", body.ToString(), beside);
    }
}
