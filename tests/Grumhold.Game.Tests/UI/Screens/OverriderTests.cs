/*
 * Checks components that move, show or resize UI objects when the aspect ratio, control scheme or
 * active panel changes, and that undo this afterwards. Tests build a host inactive, fill its list
 * of overrides and activate it, because the lists are read from then on. They then change the
 * screen size or the current control scheme and compare parents, positions and active states with
 * values recorded earlier. The size overriders work differently: they share one static current
 * caller, and a listener beside the content size fitter carries the limits over to it.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI.Overriders;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.Tests.UI.Screens;

/// <summary>Layouts that change with the screen's shape, the control scheme and the panel in front.</summary>
public sealed class OverriderTests
{
    /// <summary>
    /// The window starts at exactly 2.0, which must already count as reaching the minimum; 1900 by
    /// 1000 is 1.9 and falls below it.
    /// </summary>
    [Fact]
    public void The_aspect_overrider_is_on_at_its_minimum_and_below_it_puts_its_targets_back_where_they_showed()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        using var pose = RuntimePlatform.Use(EPlatform.Linux);
        UiScreen.SetSize(new Vector2(2000f, 1000f));
        var root = new GameObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var safe = new GameObject("Safe Area").AddComponent<RectTransform>();
        safe.Transform.SetParent(root.Transform, false);
        CanvasHelper.Attach(canvas, safe);
        run.Step();

        var home = Child("Home", root.Transform, new Vector2(-300f, 100f), 1f);
        // Has another scale and position than the home parent, so the target stays where it showed
        // only if its local placement is worked out again on the move.
        var wide = Child("Wide Column", root.Transform, new Vector2(400f, -50f), 0.5f);
        var target = Child("Gold", home.Transform, new Vector2(20f, 10f), 1f);
        var narrowOnly = new GameObject("Narrow Frame");
        var wideOnly = new GameObject("Wide Frame");
        // Both frames start in the state opposite to the one the override gives, so each check
        // sees a real switch.
        wideOnly.SetActive(false);
        // World positions are taken before the override acts. The parent's is needed too, because
        // the later resize shifts the whole canvas and only the distance between the two stays
        // comparable.
        var shown = target.Transform.Position;
        var homeAt = home.Transform.Position;

        var host = new GameObject("Overrider");
        host.SetActive(false);
        host.AddComponent<AspectRatioUiLayoutOverrider>()._sceneOverrides =
        [
            new() { MinAspectRatioToActivate = 2f, Targets = [target.Transform], NewParent = wide.Transform, ObjectsToDisable = [narrowOnly], ObjectsToEnable = [wideOnly] },
        ];
        host.SetActive(true);

        Assert.Same(wide.Transform, target.Transform.Parent);
        Assert.Equal(shown, target.Transform.Position);
        Assert.Equal((false, true), (narrowOnly.ActiveSelf, wideOnly.ActiveSelf));

        // The narrower window moves the whole canvas; the target comes back to where it showed in it.
        UiScreen.SetSize(new Vector2(1900f, 1000f));
        run.Step();
        Assert.Same(home.Transform, target.Transform.Parent);
        // The old distance from the parent is added to the parent's new position. The next check
        // adds that the anchored position is back at exactly (20, 10), with no drift from the two
        // moves.
        Assert.Equal(shown - homeAt + home.Transform.Position, target.Transform.Position);
        Assert.Equal(new Vector2(20f, 10f), target.AnchoredPosition);
        Assert.Equal((true, false), (narrowOnly.ActiveSelf, wideOnly.ActiveSelf));
    }

    /// <summary>
    /// Mouse to touch leaves both objects as they were set. Leaving the gamepad reverses the entry,
    /// so hints go on and glyphs off, and arriving at it applies the entry.
    /// </summary>
    [Theory]
    // An entry for the gamepad reacts only to changes to or from the gamepad.
    [InlineData(EControlScheme.Mouse, EControlScheme.Touch, true, true)]
    [InlineData(EControlScheme.Gamepad, EControlScheme.Touch, true, false)]
    [InlineData(EControlScheme.Touch, EControlScheme.Gamepad, false, true)]
    public void A_gamepad_entry_switches_its_objects_only_on_a_change_to_or_from_the_gamepad(EControlScheme from, EControlScheme to,
        bool hintsOn, bool glyphsOn)
    {
        using var stage = new NavigationStage(from);
        var mouseHints = new GameObject("Mouse Hints");
        var glyphs = new GameObject("Glyphs");
        var host = new GameObject("Overrider");
        host.SetActive(false);
        host.AddComponent<ControllerUiLayoutOverrider>()._inputDeviceOverrides =
        [
            new() { _controlScheme = EControlScheme.Gamepad, objectsToDisable = [mouseHints], objectsToEnable = [glyphs] },
        ];
        // Activation may already apply the entry for the starting scheme, which is why both
        // objects are set by hand only after it.
        host.SetActive(true);
        // A state no scheme gives, so that "left alone" shows.
        mouseHints.SetActive(true);
        glyphs.SetActive(true);

        // Setting the scheme notifies the overrider at once; no frame is stepped before the check.
        MainManager.CurrentControlScheme = to;

        Assert.Equal((hintsOn, glyphsOn), (mouseHints.ActiveSelf, glyphs.ActiveSelf));
    }

    [Fact]
    public void A_gamepad_layout_entry_moves_its_target_with_the_offset_and_puts_it_back_for_the_pointer()
    {
        using var stage = new NavigationStage(EControlScheme.Mouse);
        var bar = stage.Rect("Bar", new Vector2(0f, -400f), new Vector2(600f, 80f));
        var side = stage.Rect("Side", new Vector2(800f, 0f), new Vector2(200f, 600f));
        var button = stage.Rect("Button", new Vector2(100f, 0f), new Vector2(80f, 80f), bar.Transform);
        var at = button.Transform.Position;
        var host = new GameObject("Overrider");
        host.SetActive(false);
        // The offset is added to the world position the target had before the move, not to the new
        // parent's position.
        host.AddComponent<ControllerUiLayoutOverrider>()._sceneOverrides =
            [new() { Target = button.Transform, NewParent = side.Transform, Offset = new Vector3(0f, 50f, 0f) }];
        host.SetActive(true);

        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Assert.Same(side.Transform, button.Transform.Parent);
        Assert.Equal(at + new Vector3(0f, 50f, 0f), button.Transform.Position);

        // The layout started under the mouse and returns under touch, so leaving the gamepad is
        // enough to undo it, whichever pointer scheme follows.
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        Assert.Same(bar.Transform, button.Transform.Parent);
        Assert.Equal(at, button.Transform.Position);
    }

    [Fact]
    public void With_two_size_overriders_the_one_that_set_the_limits_last_keeps_them_when_the_other_is_deselected()
    {
        using var stage = new NavigationStage(EControlScheme.Gamepad);
        var content = stage.Rect("Tooltip", Vector2.Zero, new Vector2(300f, 200f));
        var fitter = content.GameObject.AddComponent<ContentSizeFitterEx>();
        // A limit of the fitter's own, unlike either override, so that the last checks can tell a
        // true restore from a leftover.
        fitter.sizeMax = new Vector2(800f, 600f);
        content.GameObject.AddComponent<PreferredSizeOverrideListener>();
        var a = Overrider("A", new Vector2(400f, 300f));
        var b = Overrider("B", new Vector2(500f, 250f));

        a.SetValues();
        b.SetValues();
        // B took over as the caller when it set its values, so A's reset must change nothing: the
        // limit stays at B's 500 by 250. Only the reset from B clears the override and brings back
        // 800 by 600.
        a.ResetValues();
        Assert.Same(b, PreferredSizeOverrider.Caller);
        Assert.True(PreferredSizeOverrider.HasMaxOverride);
        Assert.Equal(new Vector2(500f, 250f), fitter.sizeMax);

        b.ResetValues();
        Assert.False(PreferredSizeOverrider.HasMaxOverride);
        Assert.Equal(new Vector2(800f, 600f), fitter.sizeMax);
        Assert.Equal(Vector2.Zero, fitter.sizeMin);
    }

    /// <summary>
    /// The limits come and go here without a direct call to SetValues or ResetValues: activating
    /// the layer applies them and destroying the overrider removes them.
    /// </summary>
    [Fact]
    public void A_size_overrider_follows_its_layer_and_its_destruction_lifts_its_limits()
    {
        using var stage = new NavigationStage(EControlScheme.Gamepad);
        var content = stage.Rect("Tooltip", Vector2.Zero, new Vector2(300f, 200f));
        var fitter = content.GameObject.AddComponent<ContentSizeFitterEx>();
        content.GameObject.AddComponent<PreferredSizeOverrideListener>();
        var layer = stage.Layer("Details", activate: false);
        var overrider = Overrider("Details Sizes", new Vector2(450f, 320f));
        // The layer is still inactive when it is assigned, so the overrider sees the later
        // activation as a change.
        overrider._navigationLayer = layer;
        stage.Settle();

        layer.GameObject.SetActive(true);
        stage.Settle();
        Assert.Equal(new Vector2(450f, 320f), fitter.sizeMax);

        EngineObject.Destroy(overrider.GameObject);
        stage.Settle();
        // This test gives the fitter no maximum, so the value it falls back to is 1920 by 1080.
        Assert.Equal(new Vector2(1920f, 1080f), fitter.sizeMax);
    }

    /// <summary>
    /// Sets a maximum only, so the fitter's minimum is expected to stay at zero.
    /// </summary>
    private static PreferredSizeOverrider Overrider(string name, Vector2 max)
    {
        var overrider = new GameObject(name).AddComponent<PreferredSizeOverrider>();
        overrider._hasMaxOverride = true;
        overrider._maxOverride = max;
        return overrider;
    }

    private static RectTransform Child(string name, Transform parent, Vector2 position, float scale)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        // With false the object does not keep its world placement, so the position and scale set
        // below are relative to the parent.
        go.Transform.SetParent(parent, false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(100f, 40f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return rect;
    }
}
