using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// Selling and taking apart as the storage's panel does them, in the storage hall and in the forge that
/// borrows the panel: the item leaves whichever of the run's lists holds it. A locked item is kept
/// without a word (the lock is the player's own say); one that cannot be taken apart says so.
/// </summary>
public static class StorageSale
{
    /// <summary>Sells the item for its worth (the "sell" sound at a varied pitch); false for none or a locked one.</summary>
    public static bool Sell(Item? item)
    {
        if (item is null || item.locked)
            return false;
        var main = MainManager.Require();
        SoundManager.Require().PlaySound("sell", true, 0.8f, 1.2f);
        main.AddGold(ItemHelpers.Instance.GetItemSellValue(item));
        main.RemovePlayerItem(item);
        return true;
    }

    /// <summary>
    /// Takes the item apart for its mythril and removes it; the pieces it gave, or none when the item is
    /// locked or refused (then <paramref name="refusedAt"/>, when given, shows "INFO_MESSAGE_CANNOT_DO_THAT").
    /// </summary>
    public static IReadOnlyList<string>? Disassemble(Item? item, Engine.GameObject? refusedAt)
    {
        if (item is null || item.locked)
            return null;
        if (ItemHelpers.Instance.DisassembleItem(item) is not { } pieces)
        {
            if (refusedAt is not null)
                InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", refusedAt);
            return null;
        }
        MainManager.Require().RemovePlayerItem(item);
        return pieces;
    }

    /// <summary>The gold coin rising where an item was sold; nothing in a scene without the pop-ups.</summary>
    public static void ShowSold(Engine.Transform at) => UIEffectManager.Instance?.ShowSellEffect(at.Position);

    /// <summary>The mythril pieces rising where an item was taken apart.</summary>
    public static void ShowTakenApart(Engine.Transform at, IReadOnlyList<string> pieces) => UIEffectManager.Instance?.ShowDisassembleEffect(at.Position, pieces);
}
