using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's plain tooltip panel: a title over rich text in the shared tooltip frame, shown
/// beside what it describes and kept on the screen. It stands in for the game's tooltip bases until
/// they exist; the map's tooltips derive from it so they can move onto those bases unchanged.
/// </summary>
public class EventTooltipPanel : Behaviour
{
    /// <summary>Canvas units between the tooltip and what it describes.</summary>
    public const float Gap = 16f;

    public TextLabel? tooltipTitle;
    public TextLabel? tooltipText;

    private RectTransform? _rect;
    private bool _ready;

    /// <summary>What the tooltip is shown beside when its caller names nothing else.</summary>
    public RectTransform? Target { get; set; }

    public string Title => tooltipTitle?.Text ?? "";

    public string Text => tooltipText?.Text ?? "";

    protected override void Awake() => EnsureReady();

    // The panels are built hidden, so a caller may fill one before it has ever been active.
    protected void EnsureReady()
    {
        if (_ready)
            return;
        _ready = true;
        _rect = GameObject.GetComponent<RectTransform>();
        tooltipTitle ??= UiFind.Named(Transform, UiNames.TooltipTitle)?.GetComponent<TextLabel>();
        tooltipText ??= UiFind.Named(Transform, UiNames.TooltipText)?.GetComponent<TextLabel>();
        OnAwake();
    }

    /// <summary>Creation work of a derived tooltip, after the labels are found (the labels' texts are looked up here).</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Fills the panel, shows it and puts it beside <paramref name="beside"/> (or leaves it where it is).</summary>
    public void Show(string title, string body, RectTransform? beside)
    {
        EnsureReady();
        if (tooltipTitle is not null)
        {
            tooltipTitle.Text = title;
            tooltipTitle.GameObject.SetActive(title.Length > 0);
        }
        if (tooltipText is not null)
            tooltipText.Text = body;
        UpdateLayoutAndActivate();
        if ((beside ?? Target) is { } target)
            PlaceBeside(target);
    }

    /// <summary>Activates the panel and lays it out at once, so it is measured before it is placed.</summary>
    public void UpdateLayoutAndActivate()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (_rect is null)
            return;
        // The texts size themselves first, so the frame's column is measured around their new heights
        // and the placement below keeps the whole frame on the screen.
        foreach (var label in new[] { tooltipTitle, tooltipText })
        {
            if (label is not null)
                LayoutRebuilder.ForceRebuildLayoutImmediate(label.RectTransform);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(_rect);
    }

    public void HideTooltip() => GameObject.SetActive(false);

    /// <summary>
    /// Under a bar (the map's header), centred on the target: a tooltip beside a symbol of the bar would
    /// lie over the bar's own figures.
    /// </summary>
    public void PlaceBelow(RectTransform target, RectTransform bar)
    {
        if (_rect is null)
            return;
        var t = target.GetWorldCorners();
        var b = bar.GetWorldCorners();
        var own = _rect.GetWorldCorners();
        float width = own[2].X - own[0].X, height = own[2].Y - own[0].Y;
        float scale = _rect.Rect.Width > 0f ? width / _rect.Rect.Width : 1f;
        var screen = UiScreen.Size;
        float x = Math.Clamp((t[0].X + t[2].X - width) / 2f, 0f, Math.Max(0f, screen.X - width));
        float y = Math.Clamp(MathF.Min(b[0].Y, b[2].Y) - Gap * scale, Math.Min(height, screen.Y), screen.Y);
        Transform.Position = new Vector3(x, y, 0f);
    }

    /// <summary>Right of the target, or left of it where the right runs off the screen; never above or below the screen.</summary>
    public void PlaceBeside(RectTransform target)
    {
        if (_rect is null)
            return;
        var t = target.GetWorldCorners();
        var own = _rect.GetWorldCorners();
        float width = own[2].X - own[0].X, height = own[2].Y - own[0].Y;
        float scale = _rect.Rect.Width > 0f ? width / _rect.Rect.Width : 1f;
        var screen = UiScreen.Size;
        float x = t[2].X + Gap * scale;
        if (x + width > screen.X)
            x = t[0].X - Gap * scale - width;
        x = Math.Clamp(x, 0f, Math.Max(0f, screen.X - width));
        float y = Math.Clamp(t[2].Y, Math.Min(height, screen.Y), screen.Y);
        // The frame is pivoted at its top-left corner.
        Transform.Position = new Vector3(x, y, 0f);
    }
}
