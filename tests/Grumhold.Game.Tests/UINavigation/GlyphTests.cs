/*
 * Checks which button picture GlyphManager returns for an input action, and how an element and the
 * hint bar put such pictures on screen. The answer depends on the pad in use and on the current
 * control scheme, so the tests first make a pad active, with UsePad or with a frame of their own,
 * and then ask the manager or read the sprites of the scene objects. The hint bar test goes
 * further: it follows the current navigation layer and steps game time to watch the strip leave
 * and return.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class GlyphTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own stage,
    /// ended by Dispose.
    /// </summary>
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Makes a pad with that hardware id the last active controller.</summary>
    private void UsePad(string guid)
    {
        var pad = new GamepadFrame { Index = 0, Name = "Pad", HardwareGuid = guid };
        var frame = InputFrames.Idle();
        frame.Gamepads.Add(pad);
        var pressed = InputFrames.Idle();
        var pressedPad = new GamepadFrame { Index = 0, Name = "Pad", HardwareGuid = guid };
        pressedPad.Buttons.Add(GamepadButton.Y);
        pressed.Gamepads.Add(pressedPad);
        // The first frame presses Y, which makes this pad the one in use. The second keeps the pad
        // connected with the button up, so no press is left held when the test reads its glyph.
        stage.Run.QueueInput(pressed, frame);
        stage.Run.Step(2);
    }

    [Fact]
    public void A_pad_that_no_set_lists_gets_the_default_set_and_a_listed_one_its_own()
    {
        UsePad("0300000000000000000000000000abcd");
        var glyph = GlyphManager.Singleton.GetButtonGlyph(InputActionId.UiSubmit, false);
        Assert.Equal("Glyphs/Generic/A", glyph?.Path);
        Assert.Equal("Generic", GlyphManager.Singleton.GetGlyphSpriteAsset()?.Name);
        Assert.Equal("Glyphs/Generic/LeftStickWhole", GlyphManager.Singleton.GetButtonGlyph(InputActionId.LeftStick, false)?.Path);

        // Same index 0 as the pad before, so the new hardware id alone brings the other set.
        UsePad(GlyphManager.SteamdeckGuid);
        Assert.Equal("Glyphs/Handheld/A", GlyphManager.Singleton.GetButtonGlyph(InputActionId.UiSubmit, false)?.Path);
        // The listed set has no picture for this action. The result is then null, and callers have
        // to expect that.
        Assert.Null(GlyphManager.Singleton.GetButtonGlyph(InputActionId.Inventory, false));
    }

    [Theory]
    [InlineData(1, "Glyphs/Handheld/A")]
    [InlineData(2, "Glyphs/Generic/A")]
    public void On_the_handheld_its_own_pictures_show_unless_a_second_pad_is_connected(int pads, string expected)
    {
        var frame = InputFrames.Idle();
        for (int i = 0; i < pads; i++)
        {
            // The ids are "other0" and "other1", not the handheld's own, so with one pad it is the
            // kind SteamDeck that leads to the handheld pictures.
            var pad = new GamepadFrame { Index = i, Name = "Pad", Kind = i == 0 ? GamepadKind.SteamDeck : GamepadKind.Xbox, HardwareGuid = "other" + i };
            if (i == pads - 1)
                pad.Buttons.Add(GamepadButton.Y);
            frame.Gamepads.Add(pad);
        }
        stage.Run.QueueInput(frame);
        stage.Run.Step();
        // The last pad pressed is the active one: with two, the second pad's own (unlisted) id gives the default set.
        Assert.Equal(expected, GlyphManager.Singleton.GetButtonGlyph(InputActionId.UiSubmit, false)?.Path);
    }

    [Theory]
    [InlineData(EControlScheme.Mouse)]
    [InlineData(EControlScheme.Keyboard)]
    [InlineData(EControlScheme.Touch)]
    public void Mouse_keyboard_and_touch_show_no_glyph(EControlScheme scheme)
    {
        UsePad("");
        // Set after UsePad, because pad input switches the scheme to the gamepad and would undo an
        // earlier assignment.
        MainManager.CurrentControlScheme = scheme;
        Assert.Null(GlyphManager.Singleton.GetButtonGlyph(InputActionId.UiSubmit, false));
    }

    [Fact]
    public void A_binding_on_an_axis_half_shows_that_half_when_the_set_has_its_picture()
    {
        var map = GameProjectSettings.Create().CreateInputMap();
        // The negative half of the stick becomes the action's one binding, so the picture can come
        // from nowhere else.
        map.ClearBindings(InputActionId.UiScroll);
        map.Bind(ActionBinding.PadAxis(InputActionId.UiScroll, GamepadAxis.RightStickY, AxisRange.Negative));
        Input.Current = new InputState(map);
        UsePad("");
        Assert.Equal("Glyphs/Generic/RightStickYNeg", GlyphManager.Singleton.GetButtonGlyph(InputActionId.UiScroll, false)?.Path);

        // A half's own picture needs two things: the glyph is marked as an axis and the picture
        // for that half exists. If either is missing, as in the last two checks, the whole picture
        // is returned.
        var whole = new UiSpriteRef("whole", 1, 1);
        var neg = new UiSpriteRef("neg", 1, 1);
        Assert.Same(neg, new ButtonGlyph { IsAxis = true, Glyph = whole, GlyphNeg = neg }.GetGlyph(AxisRange.Negative));
        Assert.Same(whole, new ButtonGlyph { IsAxis = false, Glyph = whole, GlyphNeg = neg }.GetGlyph(AxisRange.Negative));
        Assert.Same(whole, new ButtonGlyph { IsAxis = true, Glyph = whole }.GetGlyph(AxisRange.Positive));
    }

    [Fact]
    public void An_element_shows_its_glyph_beside_it_only_with_a_gamepad()
    {
        UsePad("");
        var probe = stage.Element<ClickProbe>("probe", Vector2.Zero, stage.Canvas.Transform, new Vector2(100f, 100f));
        // The probe is inactive while its action and placement are set, so that switching it on
        // happens with both in place.
        probe.GameObject.SetActive(false);
        probe.InputAction = InputActionId.UiSell;
        probe.GlyphPlacement = GlyphPlacement.Inside;
        probe.GameObject.SetActive(true);
        Assert.Equal("Glyphs/Generic/X", probe.GlyphImage?.Sprite?.Path);
        Assert.Equal(new Vector2(37f, 37f), probe.GlyphImage!.RectTransform.AnchoredPosition);
        // No step runs between the change of scheme and the check: the picture has to react to the
        // assignment itself.
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        Assert.False(probe.GlyphImage.GameObject.ActiveSelf);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Assert.True(probe.GlyphImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_bar_hides_for_a_layer_without_hints_and_slides_in_again_after_its_delay()
    {
        UsePad("");
        var bar = HintBar();
        // The second entry depends on the forge being unlocked, which it is not on this stage, so
        // its place on the bar stays hidden while the first shows.
        var hints = new GlyphSelection
        {
            AvaliableEntries =
            [
                new GlyphSelection.GlyphEntry { ActionIds = [InputActionId.UiSubmit], LocalisationKey = "Select" },
                new GlyphSelection.GlyphEntry { ActionIds = [InputActionId.UiCancel], LocalisationKey = "Back", ConditionsToBeActive = [new Conditions.ForgeUnlockedCondition()] },
            ],
        };
        var withHints = stage.Layer("With hints", layer => layer.GlyphSelection = hints);
        stage.Run.Step();
        Assert.True(bar.Entries[0].GameObject.ActiveSelf);
        Assert.False(bar.Entries[1].GameObject.ActiveSelf);
        Assert.Equal("Glyphs/Generic/A", bar.Entries[0].Images[0].Sprite?.Path);
        Assert.Equal("Select", bar.Entries[0].LabelText);

        var without = stage.Layer("Without hints");
        Assert.False(bar.Entries[0].GameObject.ActiveSelf);
        // Out of sight: down by the strip's own height.
        float hidden = -bar.Parent!.Rect.Height;
        Assert.Equal(hidden, bar.Parent.AnchoredPosition.Y);

        // Closing the top layer makes the earlier one current again. Its entries are switched on
        // at once, but the strip that carries them is still out of sight.
        without.GameObject.SetActive(false);
        Assert.Same(withHints, NavigationLayer.CurrentLayer);
        Assert.True(bar.Entries[0].GameObject.ActiveSelf);
        // After 1.9 seconds the strip has not moved; after 2.6 seconds in all it is back at 0.
        // Delay and slide together have to fit between these two times.
        stage.Run.StepSeconds(1.9);
        Assert.Equal(hidden, bar.Parent.AnchoredPosition.Y);
        stage.Run.StepSeconds(0.7);
        Assert.Equal(0f, bar.Parent.AnchoredPosition.Y, 3);
    }

    // The game's own bar, made with the persistent managers; a stage without them gets one of its own.
    private GlyphDisplay HintBar()
    {
        if (GlyphDisplay.Instance is { } made)
            return made;
        var strip = stage.Rect("Hint Bar", new Vector2(0f, -480f), new Vector2(1600f, 60f));
        var bar = new GameObject("Glyph Display");
        // Inactive until Parent is set, so that the display is switched on with its strip known.
        bar.SetActive(false);
        bar.Transform.SetParent(stage.Canvas.Transform, false);
        var display = bar.AddComponent<GlyphDisplay>();
        display.Parent = strip;
        bar.SetActive(true);
        return display;
    }
}
