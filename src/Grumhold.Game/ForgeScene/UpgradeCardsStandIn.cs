using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// What the upgrade panel offers until the modifier cards come: one modifier rolled for the upgrade, which
/// the player takes or cancels. It finishes the upgrade the way a chosen card does.
/// </summary>
public sealed class UpgradeCardsStandIn : Behaviour
{
    public void TakeModifier()
    {
        if (ForgeManager.Instance is not { } forge || forge.anvilItem?.item is not { } item)
            return;
        var (key, value, _) = ItemHelpers.Instance.GetRandomStatModifier(item, true);
        if (key is null)
            forge.CancelForge();
        else
            forge.AddStatModifier(key, value);
    }
}
