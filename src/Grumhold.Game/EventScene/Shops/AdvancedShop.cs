using Grumhold.Engine;

namespace Grumhold.Game.EventScene;

/// <summary>The advanced shop's panel: each time it opens, every slot reads its profession's unlock again.</summary>
public sealed class AdvancedShop : Behaviour
{
    private List<UIAdvancedItem> _advancedItems = [];

    public IReadOnlyList<UIAdvancedItem> AdvancedItems => _advancedItems;

    protected override void Awake() => _advancedItems = [.. GameObject.GetComponentsInChildren<UIAdvancedItem>(true)];

    protected override void OnEnable()
    {
        foreach (var item in _advancedItems)
            item.CheckUnlocked();
    }
}
