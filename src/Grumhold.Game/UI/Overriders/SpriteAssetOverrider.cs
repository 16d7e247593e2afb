/*
 * Assigns the glyph manager's sprite sheet to the label on enabling and again when the controller
 * changes. Without a label the component switches itself off and does not subscribe.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Glyphs written inline in a text show the active controller's pictures while the gamepad is used.</summary>
public sealed class SpriteAssetOverrider : Behaviour
{
    private TextLabel? _text;

    protected override void Awake()
    {
        _text = GameObject.GetComponent<TextLabel>();
        if (_text is null)
            Enabled = false;
    }

    protected override void OnEnable()
    {
        if (_text is null)
            return;
        MainManager.OnControllerChanged += OnControllerChanged;
        Apply();
    }

    /// <summary>
    /// Needs no check for a label, since removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDisable() => MainManager.OnControllerChanged -= OnControllerChanged;

    private void OnControllerChanged(Controller controller) => Apply();

    private void Apply()
    {
        // Outside the gamepad scheme, or without a glyph manager, the text keeps its last sheet.
        if (_text is null || MainManager.CurrentControlScheme != EControlScheme.Gamepad || GlyphManager.Instance is not { } glyphs)
            return;
        _text.SpriteSheet = glyphs.GetGlyphSpriteAsset();
    }
}
