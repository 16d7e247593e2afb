/*
 * Starts battles with the platform set to Android and measures where the portrait strip and its
 * parts end up. Battle fills the stage, starts the fight and waits for the portraits; the small
 * helpers below turn rectangles into world boxes and compare them. Screen size, safe area and
 * control scheme are static state: set before Battle they shape the first layout, changed
 * afterwards they test the re-layout, which needs a few frames to happen.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The portrait strip on a phone (a grid of cells in the playing area, re-laid when the screen turns) and on the desktop (a row).</summary>
public sealed class PortraitStripLayoutTests : IDisposable
{
    private readonly BattlefieldStage stage = new();
    /// <summary>
    /// Disposing this handle ends the platform override.
    /// </summary>
    private readonly IDisposable pose;

    /// <summary>
    /// Field initialisers run before the constructor body, so the stage already exists when the
    /// platform is switched; Dispose undoes the two in reverse order.
    /// </summary>
    public PortraitStripLayoutTests() => pose = RuntimePlatform.Use(EPlatform.Android);

    public void Dispose()
    {
        pose.Dispose();
        stage.Dispose();
    }

    /// <summary>
    /// The control scheme has to be chosen before the battle starts, because the strip is created
    /// with it. Each dwarf gets its own id and position, and a single orc gives the battle an
    /// opponent.
    /// </summary>
    private DwarfPortraitCreator Battle(int dwarfs, EControlScheme scheme)
    {
        MainManager.CurrentControlScheme = scheme;
        for (int i = 0; i < dwarfs; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.StartBattle();
        var strip = GameObject.FindObjectOfType<DwarfPortraitCreator>()!;
        // Portraits appear over several frames, so this steps until all are there and fails if
        // 1200 steps are not enough.
        Assert.True(stage.Run.StepUntil(() => strip.Portraits.Count == dwarfs, 60 * 20));
        // The last portrait may have only just been added; two more frames pass before anything is
        // measured.
        stage.Run.Step(2, BattlefieldStage.Frame);
        return strip;
    }

    /// <summary>
    /// Takes the smallest and largest corner coordinates, so the result does not depend on the
    /// order of the corners. Y is the bottom edge.
    /// </summary>
    private static UiRect World(RectTransform rect)
    {
        var c = rect.GetWorldCorners();
        float left = c.Min(p => p.X), bottom = c.Min(p => p.Y);
        return new UiRect(left, bottom, c.Max(p => p.X) - left, c.Max(p => p.Y) - bottom);
    }

    private static UiRect Part(Component portrait, string name) => World(UiFind.Named(portrait.Transform, name)!.GetComponent<RectTransform>()!);

    /// <summary>
    /// The tolerance of 0.01 forgives rounding in the world corners, so a part flush with its frame
    /// counts as inside.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    /// <summary>
    /// Here the tolerance works the other way: boxes that merely touch do not overlap. If one ends
    /// at 100 and the next begins at 100, the test 100 &lt; 99.99 fails.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Y < b.Y + b.Height - 0.01f && b.Y < a.Y + a.Height - 0.01f;

    /// <summary>The strip's place as the player sees it: its frames' bottom above the playing area's, in canvas units.</summary>
    private static float MarginAboveArea(DwarfPortraitCreator strip)
    {
        var rect = strip.GetComponent<RectTransform>()!;
        // World width over the rectangle's own width is the canvas scale. Dividing a world
        // distance by it gives canvas units, so one expected margin holds for several resolutions.
        float scale = World(rect).Width / rect.Size.X;
        float framesBottom = strip.Portraits.Min(p => Part(p, "Frame").Y);
        return (framesBottom - World(strip._gameAreaRectReference!).Y) / scale;
    }

    [Theory]
    [InlineData(0, 30f)]
    [InlineData(48, 0f)]
    public void On_a_phone_the_strip_is_a_grid_of_whole_portraits_in_the_playing_area_clear_of_the_screen_s_bottom_inset(int inset, float margin)
    {
        UiScreen.SetSize(new Vector2(2400f, 1080f));
        // An inset of 48 leaves a safe area 1032 high that starts at 48. The inset already lifts
        // the strip off the screen's edge, so the margin of 30 drops to 0.
        UiScreen.SetSafeArea(new UiRect(0f, inset, 2400f, 1080f - inset));
        var strip = Battle(7, EControlScheme.Touch);
        var rect = strip.GetComponent<RectTransform>()!;

        Assert.True(strip.IsTouchLayout);
        Assert.Same(strip._gameAreaRectReference!.Transform, strip.Transform.Parent);
        Assert.True(strip.GetComponent<GridLayoutGroup>()!.Enabled);
        Assert.False(strip.GetComponent<HorizontalLayoutGroup>()!.Enabled);
        // A width of 510 holds five portraits of 100 but not six, which is why seven wrap into
        // rows of five and two.
        Assert.Equal(510f, rect.Size.X, 3);
        Assert.Equal(new Vector2(0f, margin), rect.AnchoredPosition);
        Assert.Equal(margin, MarginAboveArea(strip), 2);
        Assert.All(strip.Portraits, p => Assert.Equal(new Vector2(100f), p.GetComponent<RectTransform>()!.Size));

        // The first five in the bottom row in the order they came, the other two above; no frame covers
        // another, and every part of a portrait stays inside its frame.
        var frames = strip.Portraits.Select(p => Part(p, "Frame")).ToList();
        float bottom = frames.Min(f => f.Y);
        // The row is picked by height and then sorted by position on screen, so the comparison
        // with the first five portraits checks both the membership and the order from left to
        // right.
        var bottomRow = strip.Portraits.Where((_, i) => frames[i].Y <= bottom + 0.01f).OrderBy(p => p.Transform.Position.X);
        Assert.Equal(strip.Portraits.Take(5), bottomRow);
        for (int i = 0; i < frames.Count; i++)
        {
            // The strip's box is stretched to a huge height here, so only the left and right
            // limits count; the second row may rise above the strip's own rectangle.
            Assert.True(Inside(frames[i], World(rect) with { Y = -1e6f, Height = 2e6f }), "frame " + i + " leaves the strip's width");
            // Starting at i + 1 compares each pair once, 21 pairs for seven frames.
            for (int j = i + 1; j < frames.Count; j++)
                Assert.False(Overlap(frames[i], frames[j]), "frames " + i + " and " + j + " overlap");
        }
        foreach (var portrait in strip.Portraits)
        {
            var frame = Part(portrait, "Frame");
            foreach (var name in new[] { "Name", "Head", "LevelUps", "HealthBarGroove", "ManaBarGroove", "ExpBarGroove", "StatusEffects" })
                Assert.True(Inside(Part(portrait, name), frame), name + " leaves its frame");
        }

        // The strip is still the overlay's: the portraits button hides it.
        stage.Battle.overlayUI!.SetActive(false);
        Assert.False(strip.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_turn_of_the_phone_that_brings_a_bottom_inset_re_lays_the_strip_and_a_new_resolution_lays_it_again()
    {
        UiScreen.SetSize(new Vector2(2400f, 1080f));
        var strip = Battle(3, EControlScheme.Touch);
        var rect = strip.GetComponent<RectTransform>()!;
        Assert.Equal(30f, MarginAboveArea(strip), 2);

        // The orientation and the safe area change together, as on a real turn, and the strip must
        // pick both up within two frames without being created anew.
        UiScreen.SetOrientation(ScreenOrientation.LandscapeRight);
        UiScreen.SetSafeArea(new UiRect(0f, 60f, 2400f, 1020f));
        stage.Run.Step(2, BattlefieldStage.Frame);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(0f, MarginAboveArea(strip), 2);

        UiScreen.SetSize(new Vector2(2340f, 1080f));
        // A null safe area takes the inset away, so the margin of 30 must come back along with the
        // new width.
        UiScreen.SetSafeArea(null);
        stage.Run.Step(2, BattlefieldStage.Frame);
        Assert.Equal(new Vector2(0f, 30f), rect.AnchoredPosition);
        Assert.Equal(30f, MarginAboveArea(strip), 2);
        Assert.Equal(510f, rect.Size.X, 3);
    }

    [Fact]
    public void With_a_mouse_the_strip_stays_a_row_of_full_portraits_along_the_bottom_through_a_resolution_change()
    {
        // The platform is still Android here; the mouse scheme alone makes the strip a row.
        var strip = Battle(3, EControlScheme.Mouse);
        var rect = strip.GetComponent<RectTransform>()!;
        // Remembered before the resolution changes, to show that a re-layout does not move the
        // strip to another parent.
        var parent = strip.Transform.Parent;
        UiScreen.SetSize(new Vector2(1280f, 720f));
        stage.Run.Step(2, BattlefieldStage.Frame);

        Assert.False(strip.IsTouchLayout);
        Assert.Same(parent, strip.Transform.Parent);
        Assert.NotSame(strip._gameAreaRectReference!.Transform, parent);
        Assert.True(strip.GetComponent<HorizontalLayoutGroup>()!.Enabled);
        Assert.False(strip.GetComponent<GridLayoutGroup>()!.Enabled);
        Assert.Equal(1600f, rect.Size.X, 3);
        Assert.All(strip.Portraits, p => Assert.Equal(new Vector2(128f, 176f), p.GetComponent<RectTransform>()!.Size));
        var frames = strip.Portraits.Select(p => Part(p, "Frame")).ToList();
        // Frames at one height mean a single row, with nothing wrapped.
        Assert.All(frames, f => Assert.Equal(frames[0].Y, f.Y, 2));
    }
}
