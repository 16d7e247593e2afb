/*
 * Keeps an image's sprite in step with the pointer's mode, through the cursor event while enabled
 * and by one direct call on enabling. Awake has to run before the first Apply, because it
 * remembers the sprite that modes without an override go back to.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>An image that follows the pointer's mode: the first override for the mode, else its own picture.</summary>
public sealed class CursorChangeListener : Behaviour
{
    public Image? _image;
    public CursorImageEntry[] _cursorImageOverrides = [];

    private UiSpriteRef? _defaultSprite;
    private readonly Action<CursorManager.CursorType> cursorHandler;

    public CursorChangeListener() => cursorHandler = Apply;

    /// <summary>A mode with its picture.</summary>
    public readonly record struct CursorImageEntry(CursorManager.CursorType CursorType, UiSpriteRef? Sprite);

    protected override void Awake()
    {
        _image ??= GameObject.GetComponent<Image>();
        _defaultSprite = _image?.Sprite;
    }

    protected override void OnEnable()
    {
        CursorManager.OnCursorChanged += cursorHandler;
        Apply(CursorManager.Require().CurrentCursorType);
    }

    protected override void OnDisable() => CursorManager.OnCursorChanged -= cursorHandler;

    private void Apply(CursorManager.CursorType type)
    {
        if (_image is null)
            return;
        // The first matching entry wins, so a later duplicate has no effect. A matching entry with
        // a null sprite sets null and does not fall back to the default.
        foreach (var entry in _cursorImageOverrides)
        {
            if (entry.CursorType == type)
            {
                _image.Sprite = entry.Sprite;
                return;
            }
        }
        _image.Sprite = _defaultSprite;
    }
}
