using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// Sets its canvas's scale factor from the screen. Scaling with the screen blends the width and height
/// ratios geometrically (in powers of two), so match 0.5 on a screen twice as wide as the reference and
/// as high gives the square root of two, not 1.5.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 referenceResolution = new(1920f, 1080f);

    public CanvasScaleMode UiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale factor for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (UiScaleMode == CanvasScaleMode.ConstantPixelSize)
            return ScaleFactor;
        if (screen.X <= 0f || screen.Y <= 0f)
            return 1f;
        float w = screen.X / referenceResolution.X;
        float h = screen.Y / referenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }

    internal void Apply(Vector2 screen)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is null || !canvas.IsRootCanvas)
            return;
        canvas.ScaleFactor = ScaleFor(screen);
        canvas.ReferencePixelsPerUnit = ReferencePixelsPerUnit;
    }

    protected override void OnEnable() => UiRegistry.Current.Scalers.Add(this);

    protected override void OnDisable() => UiRegistry.Current.Scalers.Remove(this);
}
