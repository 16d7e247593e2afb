using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>Moves a window by dragging it: the pointer's movement, in the canvas's reference units.</summary>
public sealed class DragWindow : Behaviour, IDragHandler
{
    public RectTransform? window;
    public Canvas? canvas;

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (window is null || canvas is null || canvas.ScaleFactor == 0f)
            return;
        window.AnchoredPosition += eventData.Delta / canvas.ScaleFactor;
    }
}
