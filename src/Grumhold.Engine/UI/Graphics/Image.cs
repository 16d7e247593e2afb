/*
 * Turns a sprite, a colour and fill settings into the mesh of one rectangular picture, and reports
 * preferred sizes to layout. Property setters rebuild nothing themselves: they mark the vertices
 * dirty, and the base class's GetMesh later calls OnPopulateMesh. That method takes the rectangle
 * from DrawArea, which may shrink it to the sprite's proportions, and passes it to the
 * ImageGeometry routine for the current type. PixelsPerUnit links sprite pixels to local units for
 * the borders, the preferred sizes and SetNativeSize.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A picture (or a plain colour without one) over the element's rectangle: stretched, nine-sliced by
/// the sprite's border, or filled by a fill amount horizontally, vertically or by a radial sweep (the
/// hold ring: radial from the top).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private UiSpriteRef? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private float fillAmount = 1f;
    private int fillOrigin;
    private bool fillClockwise = true;
    private bool preserveAspect;
    private bool fillCenter = true;

    public UiSpriteRef? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            SetVerticesDirty();
            // The preferred sizes are computed from the sprite, so a swap must reach layout as
            // well as the mesh.
            SetLayoutDirty();
        }
    }

    /// <summary>The same as <see cref="Sprite"/>; a swap for a passing look (a pressed frame).</summary>
    public UiSpriteRef? OverrideSprite
    {
        get => Sprite;
        set => Sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>0 shows nothing, 1 all; clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Math.Clamp lets NaN through, so NaN becomes 0 first. Clamping before the comparison
        // means that setting 1.5 on a full image rebuilds nothing.
        set => Set(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>See <see cref="UI.FillOrigin"/>.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    /// <summary>Scales a sliced border.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public override UiSpriteRef? MainTexture => sprite;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            // A divisor for pixel sizes: a sprite with 200 pixels per unit on a canvas reference
            // of 100 gives 2, so 64 pixels take 32 units.
            return sprite is null ? 1f : sprite.PixelsPerUnit / reference;
        }
    }

    public virtual float MinWidth => 0f;
    /// <summary>
    /// A sliced picture asks only for its left and right borders, since its middle can shrink to
    /// nothing.
    /// </summary>
    public virtual float PreferredWidth => sprite is null ? 0f : type == ImageType.Sliced ? (sprite.Border.X + sprite.Border.Z) / PixelsPerUnit : sprite.Width / PixelsPerUnit;
    public virtual float FlexibleWidth => -1f;
    public virtual float MinHeight => 0f;
    public virtual float PreferredHeight => sprite is null ? 0f : type == ImageType.Sliced ? (sprite.Border.Y + sprite.Border.W) / PixelsPerUnit : sprite.Height / PixelsPerUnit;
    public virtual float FlexibleHeight => -1f;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Sizes the rectangle to the picture's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height) / PixelsPerUnit;
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        var area = DrawArea();
        switch (type)
        {
            // A sliced image whose sprite has no border falls through to the plain stretched quad.
            case ImageType.Sliced when sprite is { HasBorder: true }:
                // A larger multiplier makes the borders thinner; zero or less counts as 1, which
                // keeps the division below valid.
                float ppu = PixelsPerUnit * (PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f);
                var uvBorder = new Vector4(sprite.Border.X / sprite.Width, sprite.Border.Y / sprite.Height, sprite.Border.Z / sprite.Width, sprite.Border.W / sprite.Height);
                ImageGeometry.Sliced(target, area, sprite.Border / ppu, uvBorder, Color, fillCenter);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                ImageGeometry.FillRadial360(target, area, fillOrigin, fillClockwise, fillAmount, Color);
                break;
            // Must stay after the radial case, which it would otherwise swallow. Methods other
            // than Horizontal cut vertically, and origins other than 1 start at the left or
            // bottom.
            case ImageType.Filled:
                ImageGeometry.FillLinear(target, area, fillMethod == FillMethod.Horizontal, fillOrigin == 1, fillAmount, Color);
                break;
            default:
                ImageGeometry.Simple(target, area, Color);
                break;
        }
    }

    private UiRect DrawArea()
    {
        var r = RectTransform.Rect;
        // The height checks also guard the two divisions below.
        if (!preserveAspect || sprite is null || sprite.Height <= 0f || r.Height <= 0f || type == ImageType.Sliced)
            return r;
        float spriteRatio = sprite.Width / sprite.Height;
        float rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        // A square sprite in a 200 by 100 rectangle gets width 100; pivot 0.5 moves it right by
        // 50, pivot 0 keeps it at the left edge.
        if (rectRatio > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return new UiRect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / spriteRatio;
        return new UiRect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    /// <summary>
    /// Equal values return early, so assigning the same setting every frame costs no mesh rebuild.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }
}
