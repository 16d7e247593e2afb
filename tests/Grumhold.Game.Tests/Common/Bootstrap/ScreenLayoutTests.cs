using Grumhold.Game.Developer.Bootstrap;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Common.Bootstrap;

/// <summary>
/// Every developer screen laid out at four window shapes, with the text metrics the window draws with:
/// no text outside its box or panel, no control covered or off the screen, no two texts over each other;
/// once with nothing hovered and once with each kind of hover target hovered, so that each kind of
/// tooltip is shown.
/// The screens that take longest are checked by classes of their own below, so that they run side by side.
/// </summary>
public sealed class ScreenLayoutTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Rest();

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);

    [Fact]
    public void The_check_names_a_text_run_out_of_its_box_and_a_button_under_a_panel()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        TextServices.Measurer = new TrueTypeTextMeasurer();
        UiScreen.SetSize(new Vector2(1280, 720));
        var canvas = ScreenCanvas.Create("Planted", 0);
        var root = canvas.Transform;
        UiElements.Label(UiElements.Rect("Narrow", root, new Vector2(0.5f), new Vector2(-400f, 0f), new Vector2(80f, 40f)), "A text far wider than its box", 30f, Color.White);
        UiElements.TextButton("Buried", root, new Vector2(0.5f), new Vector2(300f, 0f), new Vector2(200f, 80f), default, () => { });
        UiElements.Picture(UiElements.Rect("Cover", root, new Vector2(0.5f), new Vector2(300f, 0f), new Vector2(120f, 60f)), null, Color.White, blocksClicks: true);
        UiElements.TextButton("Clear", root, new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(200f, 80f), default, () => { });
        run.Step(2);

        var findings = LayoutCheck.Findings();

        Assert.Contains(findings, f => f.StartsWith("text outside its box: Planted/Narrow ", StringComparison.Ordinal));
        Assert.Contains("control covered: Planted/Buried by Planted/Cover", findings);
        Assert.DoesNotContain(findings, f => f.Contains("Clear", StringComparison.Ordinal));
    }
}

// The longest checks, each group a class of its own: xunit runs classes side by side, a class's cases one after another.
public sealed class ScreenLayoutTavernTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Part(0);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);
}

public sealed class ScreenLayoutStorageTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Part(1);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);
}

public sealed class ScreenLayoutInventoryTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Part(2);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);
}

public sealed class ScreenLayoutHallTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Part(3);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);
}

public sealed class ScreenLayoutCircleTests
{
    public static TheoryData<string> Screens() => ScreenLayoutCheck.Part(4);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_is_laid_out_cleanly_at_every_window_shape(string name) => ScreenLayoutCheck.Check(name);
}

/// <summary>The layout check of one developer screen, shared by the classes that split the screens between them.</summary>
internal static class ScreenLayoutCheck
{
    /// <summary>
    /// The screens checked apart, a group to a class (by <see cref="Part"/>); every other screen of
    /// <see cref="DevScreens.Names"/> goes to <see cref="Rest"/>, so a new screen is checked without being listed here.
    /// </summary>
    private static readonly string[][] Apart =
        [["TavernScene"], ["StorageScene"], ["Inventory"], ["SkillsScene", "ForgeScene"], ["RuneCircleScene", "FormationScene", "EventScene"]];

    public static TheoryData<string> Part(int index) => [.. Apart[index]];

    public static TheoryData<string> Rest() => [.. DevScreens.Names.Where(name => !Apart.Any(group => group.Contains(name)))];

    private static readonly Vector2[] Shapes = [new(1280, 720), new(1920, 1080), new(1080, 1350), new(2560, 1080)];

    /// <summary>Where the pointer rests while nothing is hovered: off the window.</summary>
    private static readonly Vector2 Away = new(-50f, -50f);

    /// <summary>
    /// Findings left open on purpose, each by a piece of its text and why. Keep it short: a finding
    /// belongs here only while its mend waits, or where the look is meant.
    /// </summary>
    private static readonly (string Finding, string Reason)[] Allowed =
    [
        ("BossTrollCave/Title \"?\" and RaidCanvas/BossPanel/BossTrollCave/BossImage", "a boss not yet met shows its question mark over its silhouette"),
        ("texts overlap: TitleCanvas/TaglineShadow ", "the tagline's drop shadow under its text"),
        ("text crossed by a picture: Canvas/Gold Counter", "the interface sample's corner counters meet its ring at the widest window; a sample, not a screen of the game"),
        ("text crossed by a picture: Canvas/Camera Size", "as above"),
    ];

    public static void Check(string name)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        TextServices.Measurer = new TrueTypeTextMeasurer();
        PresentationSystem.For(run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        TemporarySaves.ForThisEngine();
        Assert.True(DevScreens.TryOpen(run.Core, name, new DevScreenStart(Seed: 5)), name);
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Assert.True(run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
        Assert.True(run.StepUntil(() => run.Scenes.Loaded.Any(scene => scene.Name == name), 600), $"{name} opens");

        // Decks are dealt and faces turned as the screen opens: the check looks once all is still.
        Rest(run, 120);
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in Shapes)
        {
            UiScreen.SetSize(shape);
            Rest(run, 40);
            string at = $"{shape.X}×{shape.Y}";
            Add(findings, at, LayoutCheck.Findings());
            foreach (var target in HoverTargets())
            {
                run.QueueInput(InputFrames.Repeat(40, () => new InputFrame { MousePosition = target }));
                run.Step(40);
                Add(findings, at + " hovered", LayoutCheck.Findings());
                Rest(run, 20);
            }
        }
        Assert.True(findings.Count == 0, $"{name}:\n" + string.Join("\n", findings));
    }

    private static void Rest(HeadlessRunner run, int frames)
    {
        run.QueueInput(InputFrames.Repeat(frames, () => new InputFrame { MousePosition = Away }));
        run.Step(frames);
    }

    /// <summary>The centre of the first shown element of each kind that answers the pointer coming over it.</summary>
    private static List<Vector2> HoverTargets()
    {
        var kinds = new HashSet<Type>();
        var targets = new List<Vector2>();
        foreach (var (_, rect, box) in UiElementRects.Shown())
        {
            foreach (var c in rect.GameObject.Components)
            {
                if (c is IPointerEnterHandler and Behaviour { IsActiveAndEnabled: true } && CanvasGroup.AllowsRaycasts(rect.GameObject)
                    && box.Center.X > 0f && box.Center.Y > 0f && box.Center.X < UiScreen.Size.X && box.Center.Y < UiScreen.Size.Y
                    && kinds.Add(c.GetType()))
                    targets.Add(box.Center);
            }
        }
        return targets;
    }

    private static void Add(SortedSet<string> into, string at, List<string> findings)
    {
        foreach (var f in findings.Where(f => !Allowed.Any(a => f.Contains(a.Finding, StringComparison.Ordinal))))
            into.Add(f + " [" + at + "]");
    }
}
