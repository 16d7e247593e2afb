using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Orvik.UI;

/// <summary>Holds a scroll view's scrollbar handle at a fixed share of its track, where the scroll view would
/// size it to the visible share of the content.</summary>
public sealed class ScrollbarSizeSetter : Behaviour
{
    private Action<Vector2>? onScrolled;

    /// <summary>The handle's size as a share of the track, 0 to 1.</summary>
    public float ScrollbarSize { get; set; } = 0.25f;

    public Scrollbar? Scrollbar { get; set; }

    /// <summary>The scroll view on this object, found at creation.</summary>
    public ScrollRect? ScrollRect { get; private set; }

    public void SetScrollbarSize()
    {
        if (Scrollbar.IsAlive())
            Scrollbar.Size = ScrollbarSize;
    }

    public void SetScrollbarSize(Vector2 value) => SetScrollbarSize();

    protected override void Awake()
    {
        ScrollRect = GetComponent<ScrollRect>();
        if (ScrollRect is not null)
            ScrollRect.OnValueChanged.AddListener(onScrolled = SetScrollbarSize);
    }

    protected override void OnEnable() => SetScrollbarSize();

    protected override void Update() => SetScrollbarSize();

    protected override void OnDestroy()
    {
        if (ScrollRect.IsAlive() && onScrolled is not null)
            ScrollRect.OnValueChanged.RemoveListener(onScrolled);
    }
}
