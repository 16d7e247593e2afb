using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>The lock on a card: a click locks or unlocks an item or recruit card and selects or deselects a battle card.</summary>
public sealed class CardLockIcon : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    // Taking the press keeps it from the card below, so the release clicks the lock, not the card.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) =>
        GameObject.GetComponentInParent<EventButton>()?.PerformAction(EventButton.UserIntention.LockCard);
}
