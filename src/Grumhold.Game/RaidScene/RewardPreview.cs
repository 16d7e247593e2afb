using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RaidScene;

/// <summary>The raid's artifact reward on its card: its icon, and on hover the item with a sure drop in place of a rarity.</summary>
public sealed class RewardPreview : RewiredSelectable, IPointerEnterHandler, IPointerExitHandler
{
    public TooltipItem? tooltip;

    private Item? _rewardItem;

    public Item? RewardItem => _rewardItem;

    public void SetRewardItem(string itemTitle)
    {
        _rewardItem = ArtifactDatabase.Instance.GetArtifact(itemTitle, "normal", false);
        if (_rewardItem is null)
            return;
        // The rarity is rolled when the boss falls; the preview promises none.
        _rewardItem.rarity = "random";
        if (GameObject.GetComponent<Image>() is { } image)
            image.Sprite = ItemIcons.Sprite(_rewardItem);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (_rewardItem is not null)
            tooltip?.GenerateTooltip(_rewardItem, false, false, 0, false, 1f, 0, -1);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.HideTooltip();
    }
}
