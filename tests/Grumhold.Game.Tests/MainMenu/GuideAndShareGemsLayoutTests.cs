/*
 * Runs the pause scene headless with real font measuring and shipped sprites, then collects layout
 * findings for the guide and the gem sharing. For each window shape the menu opens the guide,
 * steps through its tabs, then opens the settings and switches the sharing panel on by hand.
 * Findings are read only after some frames have passed, so the layout can settle. They are
 * gathered over all shapes and asserted once at the end.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// The guide's four tabs and the gem-sharing section, which the pause screen's own layout check never
/// opens, laid out with the window's text metrics at three window shapes: nothing out of its box,
/// covered, off the screen or over another text.
/// </summary>
public sealed class GuideAndShareGemsLayoutTests
{
    private static readonly Vector2[] Shapes = [new(1280, 720), new(1920, 1080), new(1080, 1350)];

    [Fact]
    public void The_guide_tabs_and_the_sharing_section_are_laid_out_cleanly()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        // Findings about overflow and overlap depend on text widths, so the measurer is set before
        // the scene is opened.
        TextServices.Measurer = new TrueTypeTextMeasurer();
        PresentationSystem.For(run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        TemporarySaves.ForThisEngine();
        Assert.True(DevScreens.TryOpen(run.Core, SceneBuildList.PauseMenu, new DevScreenStart(Seed: 5)));
        // The tables root is set before the steps in which loading is awaited; both waits give up
        // after 600 frames with a message.
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Assert.True(run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
        Assert.True(run.StepUntil(() => GameObject.FindObjectsOfType<PauseMenu>().Any(), 600), "the pause scene opens");
        Rest(run, 60);
        var menu = GameObject.FindObjectsOfType<PauseMenu>().Single();
        // Sorted and free of duplicates, so one failing run lists each problem of each shape in a
        // stable order.
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in Shapes)
        {
            UiScreen.SetSize(shape);
            menu.OpenGuide();
            Rest(run, 10);
            for (int tab = 0; tab < GuideWindowBuilder.Tabs.Count; tab++)
            {
                menu.guideWindow!.NavigationButtonClicked(tab);
                Rest(run, 10);
                    foreach (var f in Findings())
                    findings.Add($"{shape.X}×{shape.Y} tab {tab}: {f}");
            }
            menu.OpenSettings();
            var panel = menu.settingsWindow!.navigationPanel!.shareGemsSettingsPanel!;
            // The panel is not opened through its section button, so the game section is hidden
            // here to keep the two from being laid out together.
            menu.settingsWindow.navigationPanel.gameSettingsPanel!.SetActive(false);
            panel.SetActive(true);
            var share = panel.GetComponent<ShareGemsPanel>()!;
            share.inputFieldAccountId!.Text = "ABC234";
            share.OnGenerateButtonPressed();
            Rest(run, 10);
            foreach (var f in Findings())
                findings.Add($"{shape.X}×{shape.Y} sharing: {f}");
            // Hidden again so that the next shape starts without it.
            panel.SetActive(false);
            menu.CloseSettings();
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // The title beneath keeps its tagline's drop shadow under its text, as the screens' own check allows.
    private static IEnumerable<string> Findings() =>
        LayoutCheck.Findings().Where(f => !f.StartsWith("texts overlap: TitleCanvas/TaglineShadow ", StringComparison.Ordinal));

    /// <summary>
    /// Queues one input frame for each frame stepped, with the pointer outside the window so that
    /// it hovers over nothing.
    /// </summary>
    private static void Rest(HeadlessRunner run, int frames)
    {
        run.QueueInput(InputFrames.Repeat(frames, () => new InputFrame { MousePosition = new Vector2(-50f, -50f) }));
        run.Step(frames);
    }
}
