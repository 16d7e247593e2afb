using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ForgeScene;

/// <summary>The mythril the clan owns, one entry per rarity it has any of, always in rarity order.</summary>
public sealed class MythrilPanel : Behaviour
{
    private readonly Dictionary<string, MythrilItem> _mythrilItems = new(StringComparer.Ordinal);
    private readonly List<MythrilItem> _mythrilItemList = [];

    /// <summary>Makes one entry under the panel.</summary>
    public Func<Transform, MythrilItem>? mythrilPrefab;

    public TooltipInfoForge? tooltipInfoForge;

    private static readonly string[] _mythrilRarityList = ForgeManager.MythrilRarities;

    public IReadOnlyList<MythrilItem> MythrilItemList => _mythrilItemList;

    protected override void Start() => UpdateValues();

    /// <summary>Adds the entries of rarities newly owned, removes those run out, and orders and labels the rest.</summary>
    public void UpdateValues()
    {
        var owned = MainManager.Require().mythrilAmount;
        foreach (string rarity in _mythrilRarityList)
        {
            int amount = owned.GetValueOrDefault(rarity);
            bool has = _mythrilItems.TryGetValue(rarity, out var entry);
            if (amount > 0 && !has && mythrilPrefab is not null)
            {
                entry = mythrilPrefab(Transform);
                entry.Transform.LocalScale = System.Numerics.Vector3.One;
                entry.rarity = rarity;
                entry.tooltipInfoForge = tooltipInfoForge;
                entry.canUpgrade = true;
                _mythrilItems[rarity] = entry;
                _mythrilItemList.Add(entry);
            }
            else if (amount <= 0 && has)
            {
                _mythrilItemList.Remove(entry!);
                _mythrilItems.Remove(rarity);
                // Out of the layout at once, destroyed at the frame's end.
                entry!.GameObject.SetActive(false);
                entry.Transform.SetParent(null, false);
                Destroy(entry.GameObject);
            }
        }
        int place = 0;
        foreach (string rarity in _mythrilRarityList)
        {
            if (!_mythrilItems.TryGetValue(rarity, out var entry))
                continue;
            entry.Transform.SetSiblingIndex(place++);
            entry.UpdateAmountText(owned.GetValueOrDefault(rarity));
        }
        _mythrilItemList.Sort((a, b) => Array.IndexOf(_mythrilRarityList, a.rarity) - Array.IndexOf(_mythrilRarityList, b.rarity));
    }
}
