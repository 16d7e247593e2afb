/*
 * Exercises an icon button placed on a NavigationStage with a tooltip beside it: hovering,
 * clicking, hotkeys and the window that rebinds a hotkey. The constructor builds both objects, and
 * the tests call the pointer handlers or queue input frames, then step. CountingIconButton counts
 * clicks and hotkey presses, while bindings are read and written in the player settings that the
 * button and the window share. A rebinding window needs a frame after it is requested before a
 * test can rely on it.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI;

namespace Grumhold.Game.Tests.UI;

/// <summary>Icon buttons: the hover tooltip and its hotkey line, clicks by button, hotkeys and their rebinding window.</summary>
public sealed class IconButtonTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Mouse);
    private readonly CountingIconButton button;
    private readonly TooltipBase tooltip;

    public IconButtonTests()
    {
        stage.Canvas.GameObject.Tag = SceneControlManager.MainCanvasTag;
        // Tooltip texts come from the localization, so the tests cannot start before it is ready;
        // the wait gives up after 300 frames.
        stage.Run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 300);
        var tip = stage.Rect("Tooltip", new Vector2(0f, 200f), new Vector2(300f, 100f));
        tip.GameObject.SetActive(false);
        stage.Rect("Text", Vector2.Zero, new Vector2(280f, 80f), tip.Transform).GameObject.AddComponent<TextLabel>();
        tooltip = tip.GameObject.AddComponent<TooltipBase>();
        tip.GameObject.SetActive(true);
        var rect = stage.Rect("Icon", Vector2.Zero, new Vector2(100f, 100f));
        // Inactive until its tooltip, symbol and text key are set, so the button is never active
        // with these fields still empty.
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        button = rect.GameObject.AddComponent<CountingIconButton>();
        button.tooltip = tooltip;
        button.symbolName = "ForgeKey";
        button.localizationKey = "QUIT_CANCEL";
        rect.GameObject.SetActive(true);
        stage.Run.Step(2);
    }

    public void Dispose() => stage.Dispose();

    private PointerEventData Pointer(MouseButton which = MouseButton.Left) => new(stage.Events) { Button = which, FullyExited = true };

    private static OrderedDictionary<string, KeyCode> Bindings => SaveDataManager.Require().playerSettings.keybindings;

    [Fact]
    public void The_tooltip_opens_after_a_second_of_rest_once_per_hover()
    {
        // Quarter-second frames add up exactly.
        button.OnPointerEnter(Pointer());
        // Three quarters of a second plus 0.24 make 0.99 s, just short of the second. Leaving then
        // must cancel the wait, so half a second more opens nothing.
        stage.Run.Step(3, 0.25);
        stage.Run.Step(1, 0.24);
        button.OnPointerExit(Pointer());
        stage.Run.Step(2, 0.25);
        Assert.False(tooltip.GameObject.ActiveSelf);

        // A new hover counts from zero: four steps of 0.25 s make exactly one second, which is
        // enough.
        button.OnPointerEnter(Pointer());
        stage.Run.Step(4, 0.25);
        Assert.True(tooltip.GameObject.ActiveSelf);
        // Hidden by hand while the pointer still rests on the button. Two more seconds must not
        // open it again, since one hover opens it once.
        tooltip.GameObject.SetActive(false);
        stage.Run.Step(8, 0.25);
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(EControlScheme.Mouse, KeyCode.Alpha5, "Alpha5")]
    [InlineData(EControlScheme.Mouse, KeyCode.None, IconButton.HotkeyNotSetKey)]
    [InlineData(EControlScheme.Gamepad, KeyCode.Alpha5, null)]
    public void The_hotkey_line_names_the_key_for_mouse_and_keyboard_players(EControlScheme scheme, KeyCode bound, string? key)
    {
        static string T(string k) => LocalizationManager.Instance!.GetLocalizedString("Battle Preparation", k);
        // A bound key is shown by its enum name, while the text for an unset key is itself looked
        // up. Alpha5 gives ": Alpha5 " and then the rebinding hint; a null key means that no line
        // is expected, as for gamepads.
        string? line = key is null ? null : ": " + (key == IconButton.HotkeyNotSetKey ? T(key) : key) + " " + T(IconButton.HotkeySetInfoKey);
        MainManager.CurrentControlScheme = scheme;
        Bindings["ForgeKey"] = bound;
        string text = button.BuildTooltipText();
        string body = button.TooltipText;
        Assert.NotEmpty(body);
        Assert.Equal(line is null ? body : body + "\n\n<size=80%><color=#fadd8cff>" + T(IconButton.HotkeyKey) + line + "</color>", text);
    }

    /// <summary>
    /// Right click opens the window only if the button has a symbol to rebind. With an empty symbol
    /// it does nothing, and it does not count as a click either.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, "ForgeKey", 1, false)]
    [InlineData(MouseButton.Middle, "ForgeKey", 1, false)]
    [InlineData(MouseButton.Right, "ForgeKey", 0, true)]
    [InlineData(MouseButton.Right, "", 0, false)]
    public void Right_click_rebinds_and_the_other_buttons_click(MouseButton which, string symbol, int clicks, bool window)
    {
        button.symbolName = symbol;
        button.OnPointerClick(Pointer(which));
        stage.Run.Step();
        Assert.Equal(clicks, button.Clicks);
        Assert.Equal(window, InfoMessageManager.Require().LastHotkeySelectWindow is not null);
    }

    [Fact]
    public void Hotkeys_are_silent_while_the_rebinding_window_is_open()
    {
        Bindings["ForgeKey"] = KeyCode.Alpha5;
        Press(InputFrames.Keys(KeyCode.Alpha5));
        // Shows that the key works at all; without this, the silence checked later would prove
        // nothing.
        Assert.Equal(1, button.Hotkeys);

        button.OnPointerClick(Pointer(MouseButton.Right));
        stage.Run.Step();
        // The binding is set again once the window is open, so the missing count cannot be blamed
        // on a binding that changed meanwhile.
        Bindings["ForgeKey"] = KeyCode.Alpha5;
        Press(InputFrames.Keys(KeyCode.Alpha5));
        Assert.Equal(1, button.Hotkeys);
    }

    /// <summary>
    /// Each row builds its frame only when called. The pad row expects C, the binding set before
    /// the scan, which means that nothing was recorded. With B and G held together, G has the
    /// higher code and wins.
    /// </summary>
    public static TheoryData<string, Func<InputFrame>, KeyCode> Scans() => new()
    {
        { "a letter held with the right mouse button", () => With(InputFrames.Keys(KeyCode.F), MouseButton.Right), KeyCode.F },
        { "a pad button held with the left mouse button", () => With(InputFrames.Pad(GamepadButton.A), MouseButton.Left), KeyCode.C },
        { "two letters: the higher code", () => InputFrames.Keys(KeyCode.B, KeyCode.G), KeyCode.G },
    };

    [Theory]
    [MemberData(nameof(Scans))]
    public void The_key_scan_records_the_held_key_below_any_mouse_button(string _, Func<InputFrame> held, KeyCode recorded)
    {
        Bindings["ChangeCameraModeKey"] = KeyCode.C;
        InfoMessageManager.Require().ShowHotkeySelect("ChangeCameraModeKey", button.GameObject);
        // The window gets a frame to open before the held keys are queued, so that it is there to
        // scan them.
        stage.Run.Step();
        stage.Run.QueueInput(held());
        stage.Run.Step();
        Assert.Equal(recorded, Bindings["ChangeCameraModeKey"]);
    }

    [Fact]
    public void A_second_rebinding_window_destroys_the_first_which_saves_the_settings_once()
    {
        var messages = InfoMessageManager.Require();
        messages.ShowHotkeySelect("ForgeKey", button.GameObject);
        stage.Run.Step();
        var first = messages.LastHotkeySelectWindow!;
        Assert.True(stage.Main.userIsTyping);
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.F));
        stage.Run.Step();

        var saves = TemporarySaves.ForThisEngine();
        // The first window has already taken F, but no file exists yet: the settings are written
        // when the window goes, not when the key is recorded.
        Assert.False(saves.Storage.Exists("playerSettings.save"));
        messages.ShowHotkeySelect("SellKey", button.GameObject);
        stage.Run.Step();

        Assert.True(first.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<HotkeySelectWindow>());
        // The time of writing is kept so that a later, second save can be noticed after five more
        // frames.
        var written = File.GetLastWriteTimeUtc(saves.PathOf("playerSettings.save"));
        Assert.Equal(KeyCode.F, saves.Storage.Load<SaveDataManager.PlayerSettings?>("playerSettings.save", null)!.keybindings["ForgeKey"]);
        stage.Run.Step(5);
        Assert.Equal(written, File.GetLastWriteTimeUtc(saves.PathOf("playerSettings.save")));
        // The second window is still open, so the end of the first must not clear the typing flag
        // for it.
        Assert.True(stage.Main.userIsTyping);
    }

    /// <summary>
    /// Holds the keys for one frame and releases them in the next. The idle frame matters: it lets
    /// a later call count as a new press and not as the same key still held.
    /// </summary>
    private void Press(InputFrame held)
    {
        stage.Run.QueueInput(held, InputFrames.Idle());
        stage.Run.Step(2);
    }

    /// <summary>
    /// Adds the mouse button to the frame it was given and returns that same frame, so pass it a
    /// fresh one.
    /// </summary>
    private static InputFrame With(InputFrame frame, MouseButton mouse)
    {
        frame.MouseButtons.Add(mouse);
        return frame;
    }
}

/// <summary>
/// Overrides the click and hotkey hooks of IconButtonGeneric to count calls, which keeps the two
/// ways of using the button apart.
/// </summary>
internal sealed class CountingIconButton : IconButtonGeneric
{
    public int Clicks { get; private set; }

    public int Hotkeys { get; private set; }

    protected override void SymbolClicked() => Clicks++;

    protected override void HotkeyPressed() => Hotkeys++;
}
