using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>One pile of mythril on a treasure card: its rarity and how many pieces.</summary>
public sealed class MythrilItem : Behaviour
{
    public string rarity = "normal";
    public int amount;

    /// <summary>The forge's info tooltip, shown on hover.</summary>
    public GameObject? tooltipInfoForge;

    public TextLabel? amountText;

    public void Refresh()
    {
        if (amountText is not null)
            amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        if (Common.UI.UiFind.Named(Transform, "Piece")?.GetComponent<Image>() is { } piece)
            piece.Sprite = new UiSpriteRef(Common.UI.RunScreenArt.Mythril(rarity), 36, 36);
    }
}
