using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>One rarity of the mythril a battle yielded, shown in the loot area with its amount.</summary>
public sealed class LootMythrilIcon : Behaviour
{
    public string rarity = "normal";
    public int amount;

    /// <summary>The amount's label, when the template has one.</summary>
    public TextLabel? amountText;

    public void Show(string shownRarity, int shownAmount)
    {
        rarity = shownRarity;
        amount = shownAmount;
        if (amountText is not null)
            amountText.Text = "x" + shownAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
