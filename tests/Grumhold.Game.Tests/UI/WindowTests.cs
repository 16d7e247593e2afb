/*
 * Tests how windows open, close and settle, by stepping the game a known number of frames or
 * seconds and reading activity, alpha and position afterwards. The first class covers panel and
 * menu fades, including interrupted and paused ones, the confirm popup, and the closeable windows
 * that register with a close gem. The second runs the quit popup on a scene stage, where static
 * quit flags and log lines reveal the order of work. Each test gets its own stage, and the first
 * class also puts the global time scale back on disposal.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Common.Scenes;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI;

namespace Grumhold.Game.Tests.UI;

/// <summary>Panel and menu fades, confirmations, closeable windows with their close gem, and the quit popup's order of work.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Mouse);

    public void Dispose()
    {
        // The time scale is static, so a paused test would otherwise leave it at zero for the
        // tests that follow.
        Time.TimeScale = 1f;
        stage.Dispose();
    }

    /// <summary>
    /// The canvas group is added before the animation component, which fades its alpha; the resting
    /// place (0, 100) is what later assertions compare with.
    /// </summary>
    private ObjectFadeInOutAnimations Panel(string name = "Panel")
    {
        var rect = stage.Rect(name, new Vector2(0f, 100f), new Vector2(400f, 300f));
        rect.GameObject.AddComponent<CanvasGroup>();
        return rect.GameObject.AddComponent<ObjectFadeInOutAnimations>();
    }

    [Fact]
    public void A_second_panel_fade_out_during_one_does_nothing()
    {
        var panel = Panel();
        panel.PanelFadeOut();
        stage.Run.StepSeconds(0.3f);
        var group = panel.GameObject.GetComponent<CanvasGroup>()!;
        float alpha = group.Alpha;
        panel.PanelFadeOut();
        Assert.Equal(alpha, group.Alpha);
        // 0.3 and 0.25 seconds make 0.55, just past the half-second fade. Had the second call
        // restarted it, the fade would run until 0.8 and the panel would still be active here.
        stage.Run.StepSeconds(0.25f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.IsAnimatingOut);
    }

    [Theory]
    [InlineData("panel", "fade in")]
    [InlineData("panel", "tweens stopped")]
    [InlineData("menu", "fade in")]
    [InlineData("menu", "tweens stopped")]
    public void A_fade_out_cut_short_at_any_frame_ends_open_at_rest_or_closed(string kind, string cut)
    {
        // The one panel is reused for all 33 cut points, so each pass has to leave it open and at
        // rest for the next.
        var panel = Panel(kind);
        var group = panel.GameObject.GetComponent<CanvasGroup>()!;
        var rect = panel.GameObject.GetComponent<RectTransform>()!;
        // A menu's opener shows it first; a panel shows itself.
        void In()
        {
            if (kind == "panel")
                panel.PanelFadeIn();
            else
            {
                panel.GameObject.SetActive(true);
                panel.MenuFadeIn();
            }
        }

        void Out()
        {
            if (kind == "panel")
                panel.PanelFadeOut();
            else
                panel.MenuFadeOut();
        }
        // A fade-out lasts half a second: 30 frames, and a couple more.
        for (int frame = 0; frame <= 32; frame++)
        {
            string at = kind + ", " + cut + " at frame " + frame;
            // At frame 0 the cut comes in the same frame as the fade-out; at frames 31 and 32 the
            // fade should already be over, so the cut meets a closed panel.
            Out();
            stage.Run.Step(frame);
            if (cut == "fade in")
                In();
            else
                Tween.KillAll();
            // Longer than the fade, so whatever the cut left running has time to finish.
            stage.Run.StepSeconds(0.6f);
            bool open = cut == "fade in";
            Assert.True(open == panel.GameObject.ActiveSelf && !panel.IsAnimatingOut, at + ": open " + panel.GameObject.ActiveSelf);
            // After killed tweens the panel must be closed. It is then reopened and that fade-in
            // is killed after one frame, which must also end at full alpha and at the resting
            // place.
            if (!open)
            {
                In();
                stage.Run.Step(1);
                Tween.KillAll();
                stage.Run.Step(1);
            }
            Assert.True(group.Alpha == 1f && rect.AnchoredPosition == new Vector2(0f, 100f), at + ": alpha " + group.Alpha + " at " + rect.AnchoredPosition);
        }
    }

    // A panel anchored off its parent's centre once slid in to its local position taken as an anchored
    // one: the rune inventory, anchored at the right edge, came to rest wholly off the screen.
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 1f)]
    public void A_panel_slides_in_and_out_to_its_own_place_wherever_it_is_anchored(float anchorX, float anchorY)
    {
        var rect = stage.Rect("Anchored", Vector2.Zero, new Vector2(400f, 300f));
        rect.AnchorMin = rect.AnchorMax = new Vector2(anchorX, anchorY);
        // The offset follows the anchor: -260 at the right edge, -130 at the centre and 0 at the
        // left.
        var place = new Vector2(-260f * anchorX, -40f);
        rect.AnchoredPosition = place;
        rect.GameObject.AddComponent<CanvasGroup>();
        var panel = rect.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        rect.GameObject.SetActive(false);
        // The second round starts from whatever the first left behind, so a resting place that
        // drifts with each fade would show up here.
        for (int round = 0; round < 2; round++)
        {
            panel.PanelFadeIn();
            stage.Run.StepSeconds(0.5f);
            Assert.Equal(place, rect.AnchoredPosition);
            panel.PanelFadeOut();
            // Ten frames in, the fade-out is still running; only X is compared, because the slide
            // must not shift the panel sideways.
            stage.Run.Step(10);
            Assert.Equal(place.X, rect.AnchoredPosition.X, 3);
            stage.Run.StepSeconds(0.6f);
            Assert.False(rect.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Paused_a_panel_opens_and_closes_at_once_while_a_menu_fade_waits_for_the_game()
    {
        var panel = Panel();
        panel.GameObject.SetActive(false);
        Time.TimeScale = 0f;
        // No frame is stepped between these calls and their assertions, so with time stopped the
        // panel has to reach its end state inside the call itself.
        panel.PanelFadeIn();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, panel.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(100f, panel.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y, 2);
        panel.PanelFadeOut();
        Assert.False(panel.GameObject.ActiveSelf);

        var menu = Panel("Menu");
        menu.MenuFadeOut();
        // 120 frames would be ample for a half-second fade, yet the menu stays active until the
        // time scale is 1 again.
        stage.Run.Step(120);
        Assert.True(menu.GameObject.ActiveSelf);
        Time.TimeScale = 1f;
        stage.Run.StepSeconds(0.6f);
        Assert.False(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Confirm_runs_its_action_once_per_opening_and_a_new_opening_runs_the_new_action_only()
    {
        var rect = stage.Rect("Confirm", Vector2.Zero, new Vector2(400f, 200f));
        var popup = rect.GameObject.AddComponent<ConfirmPopout>();
        var ran = new List<string>();
        popup.SetConfirmAction(() => ran.Add("sell"));
        popup.Confirm();
        // The second confirm in the same opening must add nothing to the list.
        popup.Confirm();
        Assert.Equal(["sell"], ran);

        // Closing drops the old action: a new opening runs only the one set for it.
        rect.GameObject.SetActive(false);
        rect.GameObject.SetActive(true);
        // No action was set for this opening, so confirming runs nothing; "sell" must not come
        // back.
        popup.Confirm();
        Assert.Equal(["sell"], ran);
        rect.GameObject.SetActive(false);
        rect.GameObject.SetActive(true);
        popup.SetConfirmAction(() => ran.Add("dismantle"));
        popup.Confirm();
        Assert.Equal(["sell", "dismantle"], ran);
    }

    [Fact]
    public void The_close_gem_closes_the_last_opened_window_first_and_a_window_it_no_longer_lists_stays()
    {
        var gemRect = stage.Rect("Gem", Vector2.Zero, new Vector2(80f, 80f));
        gemRect.GameObject.AddComponent<Image>();
        var gem = gemRect.GameObject.AddComponent<IconGemClose>();
        // Adds the window while its object is inactive so that the gem is assigned before the
        // window is first enabled.
        CloseableWindow Window(string name)
        {
            var rect = stage.Rect(name, Vector2.Zero, new Vector2(300f, 200f));
            rect.GameObject.SetActive(false);
            var window = rect.GameObject.AddComponent<CloseableWindow>();
            window.iconGemClose = gem;
            return window;
        }
        var a = Window("A");
        var b = Window("B");
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        Assert.True(CloseableWindow.HasWindowsOpen);

        // B was activated after A, so it goes first and A stays open.
        gem.CloseNextObjectInHierarchy();
        Assert.Equal((true, false), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf));

        gem.RemoveObjectToClose(a);
        // Once the gem has dropped A from its list, CloseWindow leaves it active: closing depends
        // on being listed.
        a.CloseWindow();
        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(gem.AreAnyClosableWindowsOpen());
    }
}

/// <summary>The quit popup on the game's canvases.</summary>
public sealed class QuitPopoutOrderTests : IDisposable
{
    private readonly SceneStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Quitting_saves_the_run_first_then_confirms_the_quit_then_asks_to_quit()
    {
        // Each entry records both quit flags at the moment it is added, so comparing the list
        // checks the order as well as the values. During the save both must still be false; after
        // QuitGame both are true.
        var steps = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        using var sink = Log.AddSink(entry =>
        {
            // The run save's first line, with a banner's slot or without one; the sink hears every
            // thread, and tests beside this one save runs of their own.
            if (Environment.CurrentManagedThreadId == thread && (entry.Message.StartsWith("Saving data in slot ", StringComparison.Ordinal) || entry.Message == "Cannot save data for slot 0!"))
                steps.Add($"save confirmed={SceneControlManager.IsQuitting} quit={Application.QuitRequested}");
        });
        var popup = new GameObject("Popup").AddComponent<QuitPopout>();
        popup.QuitGame();
        steps.Add($"after confirmed={SceneControlManager.IsQuitting} quit={Application.QuitRequested}");
        Assert.Equal(["save confirmed=False quit=False", "after confirmed=True quit=True"], steps);
    }

    [Fact]
    public void Without_the_event_map_quitting_saves_nothing()
    {
        stage.Run.Load(SceneBuildList.TitleScene);
        stage.Run.Step(2);
        // Capture starts after the title scene has loaded, so only messages from quitting are
        // searched.
        using var log = Log.Capture();
        new GameObject("Popup").AddComponent<QuitPopout>().QuitGame();
        Assert.False(log.Contains(LogLevel.Log, "SaveProgress"));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_popup_opens_on_the_highest_ordered_enabled_active_main_canvas()
    {
        // Order 50 has to win against three decoys: a disabled canvas at 60, an inactive one at
        // 70, and an object that carries the main canvas tag but has no canvas.
        stage.Run.Step();
        var high = ScreenCanvas.Create("High", 50);
        var higherOff = ScreenCanvas.Create("Higher but disabled", 60);
        higherOff.Enabled = false;
        var highestInactive = ScreenCanvas.Create("Highest but inactive", 70);
        highestInactive.GameObject.SetActive(false);
        _ = new GameObject("Tagged, no canvas") { Tag = SceneControlManager.MainCanvasTag };
        stage.Run.Step();

        // The popup is looked for one frame after the request, and Single also fails if more than
        // one was made.
        Application.ConfirmQuit();
        stage.Run.Step();

        var popup = Assert.Single(GameObject.FindObjectsOfType<QuitPopout>());
        Assert.Same(high, popup.GameObject.GetComponentInParent<Canvas>());
    }
}
