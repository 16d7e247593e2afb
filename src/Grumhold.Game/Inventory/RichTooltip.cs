using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A tooltip in the shared frame: a rich-text title ("TooltipTitle") over a rich-text body
/// ("TooltipText"). It starts hidden and is sized to its new text in the frame it is shown.
/// </summary>
public abstract class RichTooltip : FindableBaseTooltip
{
    /// <summary>The frame whose children carry the two labels (the object itself when not set).</summary>
    public GameObject? borderObject;

    private TextLabel? _tooltipTitle;
    private bool _ready;
    private bool _activating;

    public string Title => _tooltipTitle?.Text ?? "";

    public string Text => tooltipText?.Text ?? "";

    /// <summary>How many builds ran.</summary>
    public int BuildCount { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        EnsureReady();
        // Hidden from the start, unless this first activation is a build showing it.
        if (!_activating)
            GameObject.SetActive(false);
    }

    // Tooltips are built hidden, so a screen may fill one before it was ever active.
    protected void EnsureReady()
    {
        if (_ready)
            return;
        _ready = true;
        var frame = (borderObject ?? GameObject).Transform;
        _tooltipTitle = UiFind.Named(frame, UiNames.TooltipTitle)?.GetComponent<TextLabel>();
        tooltipText = UiFind.Named(frame, UiNames.TooltipText)?.GetComponent<TextLabel>()
            ?? GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        OnCreated();
    }

    /// <summary>The tooltip's own creation work, after its labels are found: its labels' texts are read here.</summary>
    protected abstract void OnCreated();

    /// <summary>Writes the texts and, when asked, shows the tooltip laid out at once.</summary>
    protected void Apply(string? title, string body, bool activate = true)
    {
        EnsureReady();
        BuildCount++;
        if (_tooltipTitle is not null)
        {
            _tooltipTitle.Text = title ?? "";
            _tooltipTitle.GameObject.SetActive(!string.IsNullOrEmpty(title));
        }
        if (tooltipText is not null)
            tooltipText.Text = body;
        if (activate)
            UpdateLayoutAndActivate();
    }

    /// <summary>Shows the tooltip and lays it out in the same frame, so it is placed at its new size.</summary>
    public void UpdateLayoutAndActivate()
    {
        _activating = true;
        try
        {
            GameObject.SetActive(true);
        }
        finally
        {
            _activating = false;
        }
        Transform.SetAsLastSibling();
        if (GameObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        GameObject.GetComponent<TooltipFollowMouse>()?.Place();
    }
}
