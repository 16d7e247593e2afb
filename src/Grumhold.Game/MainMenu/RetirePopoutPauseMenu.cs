using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The retire question of the pause menu: a red warning, then the clan's name and the gems it brings
/// home. Its text is made once, the first time the scene shows it; a run in the free black market
/// brings none.
/// </summary>
public sealed class RetirePopoutPauseMenu : Behaviour
{
    /// <summary>The question's label.</summary>
    public TextLabel? confirmText;

    /// <summary>Its confirm button, which runs the pause menu's retire.</summary>
    public Button? confirmButton;

    /// <summary>Its cancel button, which closes the question.</summary>
    public Button? cancelButton;

    private int _gemReward;

    /// <summary>The gems the question promises.</summary>
    public int GemReward => _gemReward;

    /// <summary>The gems retiring the running clan brings: none in the free black market.</summary>
    public static int RetireGems()
    {
        var main = MainManager.Require();
        return main.blackMarketMode == MainManager.BlackMarketMode.Free ? 0 : main.GetTotalAcquiredGems();
    }

    protected override void Start()
    {
        _gemReward = RetireGems();
        // The banner's name is the player's own: it shows as typed, never as markup.
        string clan = ButtonsInventory.BannerName(MainManager.Require().saveSlotID);
        string gems = string.Format(CultureInfo.InvariantCulture, MainMenuTexts.RetireGems.Localized(), clan, _gemReward);
        if (confirmText is not null)
        {
            confirmText.Text = "<color=red>" + MainMenuTexts.RetireWarning.Localized() + "</color>"
                + "\n\n<size=80%><color=white>" + gems + "</color></size>";
        }
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);
}
