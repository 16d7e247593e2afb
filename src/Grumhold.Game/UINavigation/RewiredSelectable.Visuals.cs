using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

public partial class RewiredSelectable
{
    /// <summary>Edge of the glyph in interface units.</summary>
    public const float GlyphSize = 26f;

    /// <summary>Distance of a side glyph from the element's centre.</summary>
    public const float GlyphOffset = 30f;

    private const float FrameFadeSeconds = 0.2f;
    private Image? _holdImage;
    private Image? _glyphImage;
    private bool _hasHoldImage;

    /// <summary>The frame faded in while the element is selected with a gamepad.</summary>
    public Image? SelectFrame { get; set; }

    /// <summary>Where the action's glyph shows.</summary>
    public GlyphPlacement GlyphPlacement { get; set; }

    /// <summary>
    /// The action whose glyph is shown, when another component reads that action for the element (the
    /// battle camera its mode switch, the meter switch its stick); the element's own action otherwise.
    /// </summary>
    public int? GlyphAction { get; set; }

    /// <summary>The glyph's edge in interface units: <see cref="GlyphSize"/>, or larger where the element is
    /// small on screen and its glyph would be a speck.</summary>
    public float GlyphEdge { get; set; } = GlyphSize;

    /// <summary>The hold ring, once a long press made it.</summary>
    public Image? HoldImage => _holdImage;

    /// <summary>The glyph image, once made.</summary>
    public Image? GlyphImage => _glyphImage;

    public virtual void DisplaySelectFrame(bool isVisible, bool instant)
    {
        if (SelectFrame is not { IsDestroyed: false } frame)
            return;
        frame.DOKill();
        float alpha = isVisible ? 1f : 0f;
        if (instant)
            frame.Color = frame.Color.WithAlpha(alpha);
        else
            frame.DOFade(alpha, FrameFadeSeconds);
    }

    /// <summary>Shows the glyph only with a gamepad (and a placement), and places it again.</summary>
    protected void UpdateGlyph()
    {
        if (!PrepareGlyph() || _glyphImage is null)
            return;
        _glyphImage.GameObject.SetActive(GlyphPlacement != GlyphPlacement.None && MainManager.CurrentControlScheme == EControlScheme.Gamepad);
        PlaceGlyph();
    }

    private bool PrepareGlyph()
    {
        if (GlyphPlacement == GlyphPlacement.None)
        {
            _glyphImage?.GameObject.SetActive(false);
            return false;
        }
        if (_glyphImage is { IsDestroyed: false })
            return true;
        // No glyph exists with mouse, keyboard or touch: the manager is asked only with a gamepad.
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return false;
        var sprite = GlyphManager.Singleton.GetButtonGlyph(GlyphAction ?? _inputAction, false);
        if (sprite is null)
            return false;
        var go = new GameObject("Glyph");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(Transform, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(GlyphEdge, GlyphEdge);
        go.Transform.LocalScale = Vector3.One;
        _glyphImage = go.AddComponent<Image>();
        _glyphImage.Sprite = sprite;
        _glyphImage.RaycastTarget = false;
        PlaceGlyph();
        return true;
    }

    private void PlaceGlyph()
    {
        if (_glyphImage is null)
            return;
        float inside = (RectTransform.Rect.Width - GlyphEdge) / 2f;
        // The width serves both coordinates: on a square element the glyph sits in the upper right corner.
        _glyphImage.RectTransform.AnchoredPosition = GlyphPlacement switch
        {
            GlyphPlacement.Left => new Vector2(-GlyphOffset, 0f),
            GlyphPlacement.Right => new Vector2(GlyphOffset, 0f),
            GlyphPlacement.Up => new Vector2(0f, GlyphOffset),
            GlyphPlacement.Down => new Vector2(0f, -GlyphOffset),
            GlyphPlacement.Inside => new Vector2(inside, inside),
            _ => _glyphImage.RectTransform.AnchoredPosition,
        };
    }

    // The ring fills over a second of holding, while the long press fires on a release after 0.8 s.
    private void RefreshHoldRing()
    {
        if (_activateOnPressBehaviour != PressBehaviour.Long)
            return;
        bool pressed = ButtonPressed();
        if (!_hasHoldImage)
        {
            if (!pressed)
                return;
            MakeHoldImage();
        }
        if (_holdImage is null)
            return;
        _holdImage.FillAmount = pressed ? Math.Clamp(Time.UnscaledTime - LastPressTime(), 0f, 1f) : 0f;
    }

    private void MakeHoldImage()
    {
        _hasHoldImage = true;
        var go = new GameObject("HoldCharge");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(Transform, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = RectTransform.Rect.Size;
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        _holdImage = go.AddComponent<Image>();
        _holdImage.Sprite = HoldRingPicture.Sprite;
        _holdImage.RaycastTarget = false;
        _holdImage.Type = ImageType.Filled;
        _holdImage.FillMethod = FillMethod.Radial360;
        _holdImage.FillOrigin = FillOrigin.RadialTop;
        _holdImage.FillAmount = 0f;
        _holdImage.Color = new Color(1f, 1f, 1f, 0.75f);
    }
}
