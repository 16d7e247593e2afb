using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// A sample item slot's view: a click on a full slot picks its item up into the hand, on an empty one
/// places the hand's item, and on a full one while holding swaps the two. Every change is logged.
/// </summary>
public sealed class UiSampleSlot : Behaviour, ITargetAreaPointerReceiver
{
    private Item? item;
    private Image? icon;

    public UiSampleHand? Hand { get; set; }

    public Item? TargetItem() => item;

    public bool SelectionActive => Hand?.Held is not null;

    public void UpdateItem(Item? shown)
    {
        item = shown;
        icon ??= Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        if (icon is null)
            return;
        icon.Enabled = shown is not null;
        if (shown is not null)
            icon.Sprite = ItemIcons.Sprite(shown);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Hand is null)
            return;
        var held = Hand.Held;
        if (held is null && item is null)
            return;
        Hand.Take(item);
        UpdateItem(held);
        Log.Info($"UiSample: {Name} holds {item?.title ?? "nothing"}");
    }

    public void OnPointerEnter(PointerEventData? eventData)
    {
    }

    public void OnPointerExit(PointerEventData eventData)
    {
    }
}
