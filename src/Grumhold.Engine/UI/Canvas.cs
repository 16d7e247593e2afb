using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// The root of a tree of interface elements. A root canvas spans the screen: its rectangle is the screen
/// divided by the scale factor and its scale is the scale factor, so world space is screen pixels from
/// the lower-left corner. A canvas inside another one draws with its parent unless it overrides the
/// sorting, in which case it draws and takes pointer hits by its own sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float scaleFactor = 1f;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera canvas is drawn with; the host resolves it.</summary>
    public object? WorldCamera { get; set; }

    /// <summary>Higher draws later, on top, and is hit first.</summary>
    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    /// <summary>A nested canvas with its own sorting order.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value)
                return;
            overrideSorting = value;
            AttachedCore?.HierarchyChanged();
        }
    }

    private bool overrideSorting;

    /// <summary>Screen pixels per canvas unit; the scaler sets it on root canvases.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Sprite pixels per canvas unit at scale 1.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest canvas above this one, or none.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas draws as its own layer: roots and nested canvases that override sorting.</summary>
    public bool DrawsSeparately => IsRootCanvas || OverrideSorting;

    /// <summary>The sorting order that counts: its own when it draws separately, else its root's.</summary>
    public int EffectiveSortingOrder => DrawsSeparately ? SortingOrder : SeparateCanvas.SortingOrder;

    /// <summary>The canvas this one draws with.</summary>
    public Canvas SeparateCanvas
    {
        get
        {
            var c = this;
            while (!c.DrawsSeparately)
                c = c.ParentCanvas!;
            return c;
        }
    }

    /// <summary>The screen area the canvas covers, in pixels.</summary>
    public UiRect PixelRect => new(Vector2.Zero, UiScreen.Size);

    /// <summary>The canvases that draw separately, in drawing order: camera canvases before overlay ones,
    /// then by sorting order, then by creation. Pointer hits go through them in reverse.</summary>
    public static List<Canvas> DrawOrder()
    {
        var list = new List<Canvas>();
        DrawOrder(list);
        return list;
    }

    /// <summary>The same canvases, into a list the caller keeps (cleared first), for passes that run every frame.</summary>
    public static void DrawOrder(List<Canvas> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        foreach (var c in UiRegistry.Current.Canvases)
        {
            if (c.IsActiveAndEnabled && c.DrawsSeparately)
                list.Add(c);
        }
        list.Sort(static (a, b) =>
        {
            int mode = (a.SeparateRenderMode == RenderMode.ScreenSpaceOverlay).CompareTo(b.SeparateRenderMode == RenderMode.ScreenSpaceOverlay);
            if (mode != 0)
                return mode;
            int order = a.SortingOrder.CompareTo(b.SortingOrder);
            return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
        });
    }

    /// <summary>The graphics this canvas draws, in drawing order (depth first, parents before children);
    /// nested canvases that draw separately are left to themselves. Sets each graphic's depth.</summary>
    /// <remarks>The list is kept until the engine's hierarchy clock moves: the drawing, the cover search
    /// and the pointer's cast each ask for it every frame, and a hall holds hundreds of objects.</remarks>
    public void CollectGraphics(List<Graphic> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        long now = GameObject.Core.HierarchyStamp;
        if (shownAt != now)
        {
            shown.Clear();
            if (IsActiveAndEnabled)
                Collect(Transform, shown);
            shownAt = now;
        }
        into.AddRange(shown);
    }

    private readonly List<Graphic> shown = [];
    private long shownAt;

    private RenderMode SeparateRenderMode => RootCanvas.RenderMode;

    // Below the canvas every object reached has an active parent, so its own switch decides
    // (ActiveInHierarchy would walk up to the root again for every object and every graphic).
    private void Collect(Transform t, List<Graphic> into, bool parentActive = false)
    {
        var obj = t.GameObject;
        if (parentActive ? !obj.ActiveSelf || obj.IsDestroyed : !obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        if (t != Transform)
        {
            foreach (var c in components)
            {
                if (c is Canvas nested && !c.IsDestroyed)
                {
                    if (nested.IsActiveAndEnabled && nested.DrawsSeparately)
                        return;
                    break;
                }
            }
        }
        foreach (var c in components)
        {
            if (c is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                g.Depth = into.Count;
                into.Add(g);
            }
        }
        foreach (var child in t.Children)
            Collect(child, into, parentActive: true);
    }

    /// <summary>Brings every canvas's size and every pending layout up to date now.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.UpdateNow();

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UiRegistry.Current.Canvases.Add(this);

    protected override void OnDisable() => UiRegistry.Current.Canvases.Remove(this);

    /// <summary>Fits a root canvas to the screen.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        if (!IsRootCanvas)
            return;
        var rt = RectTransform;
        float s = scaleFactor;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = screen / s;
        // Set only when they differ: every set moves the transform clock, and a canvas fitted twice a frame
        // to the same screen would have every kept pose and size below it read afresh each frame.
        var centre = screen / 2f;
        if (rt.AnchoredPosition != centre)
            rt.AnchoredPosition = centre;
        if (Transform.LocalRotation != 0f)
            Transform.LocalRotation = 0f;
        var scale = new Vector3(s, s, 1f);
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
    }
}
