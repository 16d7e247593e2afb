/*
 * Checks that the details sheet finds its English texts, in two ways. One test looks up the weapon
 * types directly in the Items table; the other walks the open sheet through dwarfs and pages and
 * then searches the captured log for missing-text messages.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>Every text the sheet shows comes from the English tables: no table key shows in its place.</summary>
public sealed class DetailsSheetEnglishTests
{
    [Fact]
    public void Every_weapon_type_the_basic_attack_panel_names_has_its_English_text()
    {
        var missing = DwarfDatabase.BasicAttackInfo.Keys.Where(type => !EnglishTables.Service.HasEntry("Items", type)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_dwarf_on_each_page_with_its_stat_tooltip_asks_for_no_text_the_tables_lack()
    {
        // Capture starts before the stage is built, so lookups made while the inventory opens are
        // recorded too.
        using var log = Log.Capture();
        using var stage = new InventoryStage(Midrun());
        var sheet = UiFind.Named(GameObject.Find("InventoryCanvas")!.Transform, DetailsSheetBuilder.PopoutName)!.GetComponent<DetailsScript>()!;
        stage.Panel.uIDwarfs.First(c => c.dwarf is not null).ShowDetails();
        // The loop variable is unused: the clan only sets the number of rounds, and NextDwarf at
        // the end of each round moves the sheet on.
        foreach (var _ in stage.Main.playerDwarfs)
        {
            foreach (var page in DetailsTextKeys.Tabs)
            {
                sheet.NavigationButtons[page.Page].Open();
                stage.Step(2);
            }
            ExecuteEvents.Execute(sheet.detailsDwarfBase!.GameObject, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerEnter);
            stage.Step(2);
            sheet.NextDwarf();
            stage.Step(2);
        }
        // Distinct reduces repeated messages to one, so a failure lists each missing text once.
        var missing = log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Localization: no text", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Empty(missing);
    }
}
