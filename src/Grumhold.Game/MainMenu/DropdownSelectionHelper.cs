using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Utility;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// Keeps an entry of a scrolled list in sight when the keys or the stick move onto it: the list scrolls
/// so that it stands in the middle of the view. A pointer's selection never scrolls, so the list does
/// not jump under the mouse. The dropdown's entries, the key rows and the backups carry it.
/// </summary>
public sealed class DropdownSelectionHelper : Behaviour, ISelectHandler
{
    public void OnSelect(BaseEventData eventData)
    {
        if (eventData is AxisEventData)
            CheckIfOutOfBounds();
    }

    /// <summary>Centres the entry in the scroll view above it; nothing without one.</summary>
    public void CheckIfOutOfBounds()
    {
        if (GameObject.GetComponentInParent<ScrollRect>() is { } scroll && GameObject.GetComponent<RectTransform>() is { } rect)
        {
            Canvas.ForceUpdateCanvases();
            scroll.ScrollToCenter(rect);
        }
    }
}
