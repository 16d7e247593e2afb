using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// Something an interface element draws: a colour, an optional material, and a mesh in the element's
/// local space, rebuilt when its look or its rectangle changes. Graphics draw in hierarchy order within
/// their canvas (parents under children); those that are raycast targets take pointer hits.
/// </summary>
public abstract class Graphic : Behaviour
{
    private readonly UiMesh mesh = new();
    private Color color = Color.White;
    private bool dirty = true;
    private UiRect meshRect;
    private Color meshColor;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A second colour the host multiplies in: selectables tint their target graphic with it.</summary>
    public Color TintColor { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Moves the hit area's edges inwards (left, bottom, right, top); negative values enlarge it.</summary>
    public Vector4 RaycastPadding { get; set; }

    public UiMaterial? Material { get; set; }

    /// <summary>The picture the mesh's texture coordinates refer to; none draws in plain colour.</summary>
    public virtual UiSpriteRef? MainTexture => null;

    public RectTransform RectTransform => RectTransform.Of(GameObject) ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas above this graphic.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Position in its canvas's drawing order (0 first); -1 when not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>Asks for the mesh to be built again before it is next drawn.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>Marks the layout this graphic's size feeds into.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkForRebuild(RectTransform);

    /// <summary>The mesh for the current rectangle and look.</summary>
    public UiMesh GetMesh()
    {
        var rect = RectTransform.Rect;
        if (dirty || rect != meshRect || color != meshColor)
        {
            mesh.Clear();
            OnPopulateMesh(mesh);
            meshRect = rect;
            meshColor = color;
            dirty = false;
        }
        return mesh;
    }

    /// <summary>The colour the host uses: the colour, the tint and the alpha of the canvas groups above.</summary>
    public Color EffectiveColor(Color vertexColor) =>
        vertexColor * TintColor * new Color(1f, 1f, 1f, CanvasGroup.AlphaOf(GameObject));

    /// <summary>Whether a point hits this graphic, beyond its rectangle: the raycast filters on it and its parents.</summary>
    public virtual bool Raycast(Vector2 screenPoint, object? eventCamera)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is ICanvasRaycastFilter filter && c is not Behaviour { Enabled: false } && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Fills the mesh; the plain graphic is its rectangle in its colour.</summary>
    protected virtual void OnPopulateMesh(UiMesh target) => target.AddQuad(RectTransform.Rect, new UiRect(0f, 0f, 1f, 1f), color);

    protected override void OnEnable()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected override void OnDisable() => Depth = -1;
}
