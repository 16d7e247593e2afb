using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Lets the player drag a HUD window (a damage meter) by any part of it. The window follows the pointer
/// in canvas units and never leaves its parent, so a position saved from it is always one the meter
/// restores at the next battle.
/// </summary>
public class HudWindowDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _rect;

    public bool IsDragging { get; private set; }

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (_rect is null || eventData is null)
            return;
        float scale = GameObject.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        MoveBy(eventData.Delta / (scale > 0f ? scale : 1f));
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Moves the window by a step in canvas units, as far as its parent allows.</summary>
    public void MoveBy(Vector2 step)
    {
        if (_rect is null)
            return;
        var target = _rect.AnchoredPosition + step;
        if (DPSMeter.IsAnchoredPositionInsideParent(_rect, target))
        {
            _rect.AnchoredPosition = target;
            return;
        }
        // Slide along the edge instead of sticking where the pointer overshot it.
        var alongX = _rect.AnchoredPosition with { X = target.X };
        var alongY = _rect.AnchoredPosition with { Y = target.Y };
        if (DPSMeter.IsAnchoredPositionInsideParent(_rect, alongX))
            _rect.AnchoredPosition = alongX;
        else if (DPSMeter.IsAnchoredPositionInsideParent(_rect, alongY))
            _rect.AnchoredPosition = alongY;
    }
}
