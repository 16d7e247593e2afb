using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A ring segment built on the CPU: it covers <see cref="Fill"/> of a full turn, clockwise from
/// <see cref="StartDegrees"/> (90 is the top), between <see cref="InnerRadius"/> (a fraction of the outer
/// radius) and the rectangle's inscribed circle. The radial menu's sector frames are drawn this way.
/// </summary>
public class RingSegment : Graphic
{
    private float fill = 1f;
    private float innerRadius = 0.6f;
    private float startDegrees = 90f;
    private float scale = 1f;

    public float Fill
    {
        get => fill;
        set
        {
            fill = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            SetVerticesDirty();
        }
    }

    public float InnerRadius
    {
        get => innerRadius;
        set
        {
            innerRadius = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            SetVerticesDirty();
        }
    }

    public float StartDegrees
    {
        get => startDegrees;
        set
        {
            startDegrees = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A size factor of the segment inside its rectangle (1 fills the inscribed circle).</summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = float.IsNaN(value) ? 1f : Math.Max(0f, value);
            SetVerticesDirty();
        }
    }

    /// <summary>The picture the segment is drawn with; none draws it in its colour alone.</summary>
    public UiSpriteRef? Texture { get; set; }

    public override UiSpriteRef? MainTexture => Texture;

    protected override void OnPopulateMesh(UiMesh target)
    {
        var r = RectTransform.Rect;
        float outer = scale * MathF.Min(r.Width, r.Height) / 2f;
        int steps = Math.Max(2, (int)MathF.Ceiling(64f * fill));
        UiMeshShapes.AddRingSegment(target, r.Center, outer * innerRadius, outer, startDegrees, -360f * fill, Color, steps);
    }
}
