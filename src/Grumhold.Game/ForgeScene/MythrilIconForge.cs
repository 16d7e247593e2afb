using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// One of the three requirement icons under the anvil: each stands for a third of the upgrade's
/// 3 × cost pieces and shows how much of its third the owned mythril covers.
/// </summary>
public sealed class MythrilIconForge : Behaviour
{
    public Image? mythrilImage;
    public TextLabel? mythrilAmountText;

    /// <summary>The icon's place among the three, 0 to 2.</summary>
    public int mythrilNumber;

    public string rarity = "normal";

    public void SetSpriteAndCost(string rarityString, int mythrilCost)
    {
        rarity = rarityString;
        mythrilImage?.Sprite = MythrilItem.Sprite(rarity);
        int owned = MainManager.Require().mythrilAmount.GetValueOrDefault(rarity);
        int shown = Math.Clamp(owned - mythrilCost * mythrilNumber, 0, Math.Max(0, mythrilCost));
        mythrilAmountText?.Text = shown.ToString(CultureInfo.InvariantCulture) + "/" + mythrilCost.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }
}
