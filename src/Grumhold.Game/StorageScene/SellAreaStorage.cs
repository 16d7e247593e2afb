using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.StorageScene;

/// <summary>The counter round the sell button: a click there with an item in the hand sells it (a locked one stays).</summary>
public sealed class SellAreaStorage : Behaviour, IPointerClickHandler
{
    public UIItemStorage? selectedItem;

    protected override void Start() => selectedItem ??= UiNames.FindHand<UIItemStorage>(GameObject);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (selectedItem?.item is not { } held || !StorageSale.Sell(held))
            return;
        StorageSale.ShowSold(Transform);
        selectedItem.UpdateItem(null);
    }
}
