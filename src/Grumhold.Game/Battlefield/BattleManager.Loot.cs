using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// What slain enemies drop: their own item, or a random one while the level's item cap allows.
public partial class BattleManager
{
    private readonly List<Item> _loot = [];
    private int _itemCounter;
    private float _dropChance;
    private float _dropChanceMythril;

    /// <summary>The battle's loot so far, in drop order.</summary>
    public IReadOnlyList<Item> GetLoot() => _loot;

    /// <summary>
    /// The loot roll for a slain enemy: (true, item) for a drop, (true, none) for a successful roll
    /// past the level's item cap (which the unit shows as mythril), (false, none) for nothing.
    /// </summary>
    public (bool dropped, Item? item) CheckEnemyForItem(DwarfStats dwarfStats)
    {
        var main = MainManager.Require();
        var helpers = ItemHelpers.Instance;
        var item = dwarfStats.lootItem;
        if (main.battleType is MainManager.BattleType.Endless or MainManager.BattleType.Brawl)
        {
            // Only champion items drop here, and each title once.
            if (item is null || helpers?.IsChampionItem(item) != true || _loot.Exists(l => l.title == item.title))
                return (false, null);
        }
        float chance = main.IsTutorial() ? 1f : _dropChance;
        float roll = GameRandom.Value;
        if (item is null && roll > chance)
            return (false, null);
        int cap = helpers?.GetMaxNumberItems(main.level) ?? 0;
        if (_itemCounter >= cap && item is null)
            return (true, null);
        item ??= helpers?.GetRandomItemForShopTier(main.shopTier, "random", false, true);
        if (item is null)
            return (true, null);
        _loot.Add(item);
        _itemCounter++;
        return (true, item);
    }

    /// <summary>Whether a slain enemy drops mythril.</summary>
    public bool HasMythrilDrop() => BattleRandom.Roll() < _dropChanceMythril;
}
