using System.Numerics;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>
/// The guided run's prompt over the inventory leaves the dwarf cards' names readable at every window
/// shape the layout check knows, and keeps its text inside its frame, wherever it stands.
/// </summary>
public sealed class InventoryTutorialLayoutTests
{
    private static readonly System.Text.RegularExpressions.Regex NameLabel = new("/Name(#[0-9]+)?$");

    private static readonly Vector2[] Shapes = [new(1280, 720), new(1920, 1080), new(1080, 1350), new(2560, 1080)];

    [Theory]
    [InlineData(7)]    // equip: the first prompt
    [InlineData(13)]   // the details' button: the longest prompt at the top
    [InlineData(14)]   // the sheet open: the prompt at the bottom
    [InlineData(16)]   // sell: back at the top after the sheet
    public void The_prompt_covers_no_dwarf_name_and_holds_its_text(int step)
    {
        using var stage = new InventoryStage(main =>
        {
            main.ResetClan(false);
            main.SetDwarfID(main.dwarfID + 1);
            main.CreateDwarf();
            main.tutorialNumber = step;
        });
        TextServices.Measurer = new TrueTypeTextMeasurer();
        var findings = new List<string>();
        foreach (var shape in Shapes)
        {
            UiScreen.SetSize(shape);
            stage.Step(20);
            Canvas.ForceUpdateCanvases();
            var shown = UiElementRects.Shown().ToList();
            var prompt = shown.Single(e => e.Path == "InventoryCanvas/TutorialPanel");
            var names = shown.Where(e => e.Path.Contains("DwarfCard", StringComparison.Ordinal) && NameLabel.IsMatch(e.Path)).ToList();
            Assert.NotEmpty(names);
            foreach (var name in names.Where(n => n.Box.Overlaps(prompt.Box)))
                findings.Add($"{shape.X}×{shape.Y}: {name.Path} under the prompt");
            findings.AddRange(LayoutCheck.Findings().Where(f => f.Contains("TutorialPanel", StringComparison.Ordinal)).Select(f => $"{shape.X}×{shape.Y}: {f}"));
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
