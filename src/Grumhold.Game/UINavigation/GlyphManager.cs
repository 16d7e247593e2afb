using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Which picture shows an input action on the controller in the player's hands: the player's first
/// binding of the action on that controller, looked up in the glyph set of the controller's hardware
/// id (or the default set). With mouse, keyboard or touch no element shows a glyph.
/// </summary>
public sealed class GlyphManager : PersistentSingleton<GlyphManager>
{
    /// <summary>The hardware id the handheld's built-in pad reports its pictures under.</summary>
    public const string SteamdeckGuid = "2694f4b9-9d84-4f55-9ee8-78fbba744b7d";

    private GlyphSet[] _glyphSets = GlyphSets.Create();

    /// <summary>The sets in the order they are tried.</summary>
    public GlyphSet[] Sets
    {
        get => _glyphSets;
        set => _glyphSets = value ?? [];
    }

    /// <summary>The picture of an action's button on the active controller, or none.</summary>
    public UiSpriteRef? GetButtonGlyph(int action, bool alwaysShowGlyph)
    {
        var controller = GetActiveController(out bool keyboardGlyphs);
        if (controller is null)
            return null;
        string guid = GetJoystickGuid(controller);
        int element;
        var range = AxisRange.Full;
        if (action == InputActionId.LeftStick)
        {
            element = ControllerElement.LeftStick;
        }
        else if (action == InputActionId.RightStick)
        {
            element = ControllerElement.RightStick;
        }
        else
        {
            if (!Input.Player.TryGetFirstBinding(action, controller, out var binding))
                return null;
            element = binding.ElementId;
            range = binding.Range;
        }
        return GetGlyph(keyboardGlyphs, alwaysShowGlyph, guid, element, range);
    }

    /// <summary>The active controller's set as a sheet for inline sprites in rich text, or none.</summary>
    public TextSpriteSheet? GetGlyphSpriteAsset()
    {
        var controller = GetActiveController(out bool keyboardGlyphs);
        if (controller is null)
            return null;
        return FindSet(keyboardGlyphs, GetJoystickGuid(controller))?.TmpSpriteAsset;
    }

    private static Controller? GetActiveController(out bool keyboardGlyphs)
    {
        keyboardGlyphs = false;
        var input = Input.Current;
        var last = input.LastActiveController;
        switch (MainManager.CurrentControlScheme)
        {
            case EControlScheme.Gamepad when last is not null:
                if (last.Type == ControllerType.Joystick)
                    return last;
                return input.Joysticks.Count > 0 ? input.Joysticks[0] : null;
            case EControlScheme.Gamepad or EControlScheme.Touch:
                return null;
            default:
                keyboardGlyphs = true;
                return input.Keyboard;
        }
    }

    private static string GetJoystickGuid(Controller controller)
    {
        if (MainManager.PlatformHandler?.RunsOnSteamdeck() == true && Input.Current.Joysticks.Count < 2)
            return SteamdeckGuid;
        return controller.HardwareGuid;
    }

    private UiSpriteRef? GetGlyph(bool keyboardGlyphs, bool alwaysShowGlyph, string guid, int element, AxisRange range)
    {
        if (keyboardGlyphs && !alwaysShowGlyph)
            return null;
        var set = FindSet(keyboardGlyphs, guid);
        if (set is null)
        {
            Log.Info(element.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        return set.GetGlyph(element, range);
    }

    private GlyphSet? FindSet(bool keyboardGlyphs, string guid)
    {
        foreach (var set in _glyphSets)
        {
            if (set.IsKeyboard ? keyboardGlyphs : set.ControllerGUIDs.Contains(guid, StringComparer.OrdinalIgnoreCase))
                return set;
        }
        foreach (var set in _glyphSets)
        {
            if ((set.IsKeyboard && keyboardGlyphs) || set.IsDefault)
                return set;
        }
        return null;
    }
}
