using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>The slot view behind a target area: it only has to understand clicks, enter and exit.</summary>
public interface ITargetAreaPointerReceiver
{
    /// <summary>The item the view shows, or none.</summary>
    Item? TargetItem();

    /// <summary>Whether the screen's hand holds an item.</summary>
    bool SelectionActive => false;

    void UpdateItem(Item? item);

    void OnPointerClick(PointerEventData? eventData);

    /// <summary>The pointer entered (a tooltip opens); the event may be none for a long press.</summary>
    void OnPointerEnter(PointerEventData? eventData);

    void OnPointerExit(PointerEventData? eventData);
}
