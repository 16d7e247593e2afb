using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>The lock on a card: a click locks or unlocks an item or recruit card and selects or deselects a battle card.</summary>
public sealed class CardLockIcon : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) =>
        GameObject.GetComponentInParent<EventButton>()?.PerformAction(EventButton.UserIntention.LockCard);
}
