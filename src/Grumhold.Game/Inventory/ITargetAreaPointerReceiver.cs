using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// An item slot's view as its target area drives it: it only has to understand clicks (pick up, place,
/// swap, as the screen's hand slot says), pointer enter (show the tooltip) and pointer exit.
/// </summary>
public interface ITargetAreaPointerReceiver
{
    /// <summary>The item the slot shows, or none.</summary>
    Item? TargetItem();

    /// <summary>Whether the screen's hand slot holds an item; views with a hand slot answer for themselves.</summary>
    bool SelectionActive => false;

    void UpdateItem(Item? item);

    void OnPointerClick(PointerEventData eventData);

    /// <summary>The pointer entered the slot; none when a long press asks for the tooltip.</summary>
    void OnPointerEnter(PointerEventData? eventData);

    void OnPointerExit(PointerEventData eventData);
}
