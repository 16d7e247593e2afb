using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>One rarity of the mythril a battle yielded, shown in the loot area with its amount.</summary>
public sealed class LootMythrilIcon : Behaviour
{
    public string rarity = "normal";
    public int amount;

    /// <summary>The amount's label, when the template has one.</summary>
    public TextLabel? amountText;

    /// <summary>The ore's picture, drawn in the rarity's own ore.</summary>
    public Image? iconImage;

    public void Show(string shownRarity, int shownAmount)
    {
        rarity = shownRarity;
        amount = shownAmount;
        if (iconImage is not null && RunScreenArt.MythrilRarities.Contains(shownRarity))
            iconImage.Sprite = ResultTemplates.MythrilSprite(shownRarity);
        if (amountText is not null)
            amountText.Text = "x" + shownAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
