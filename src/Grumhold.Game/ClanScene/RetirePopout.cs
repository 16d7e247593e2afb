using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The retire question of a running clan's banner: it tells the gems the clan brings to the account
/// (none for a free black market); confirming grants them, reports the run as completed and its score,
/// and makes the slot fresh.
/// </summary>
public sealed class RetirePopout : Behaviour
{
    public TextLabel? confirmText;

    private BannerSlot? _saveSlot;
    private int _gemReward;

    public int GemReward => _gemReward;

    /// <summary>Asks about the banner's clan, whose run the banner has restored into the run state.</summary>
    public void Show(BannerSlot saveSlot)
    {
        ArgumentNullException.ThrowIfNull(saveSlot);
        var main = MainManager.Require();
        _saveSlot = saveSlot;
        _gemReward = main.blackMarketMode == MainManager.BlackMarketMode.Free ? 0 : main.GetTotalAcquiredGems();
        // The name is the player's: shown as typed, and only ever a value of the text, never its format.
        string gems = FormatOrText(MainMenuTexts.RetireGems.Localized(), PlainText.Escape(ClanNames.Of(main.saveSlotID)), _gemReward);
        if (confirmText is not null)
            confirmText.Text = "<color=red>" + MainMenuTexts.RetireWarning.Localized() + "</color>\n\n<size=80%><color=white>" + gems + "</color></size>";
        GameObject.SetActive(true);
    }

    public void ConfirmRetire()
    {
        if (_saveSlot is null)
            return;
        var save = SaveDataManager.Require();
        save.GrantGems(_gemReward);
        var runId = save.GetGameData(_saveSlot.slotID, false).runId;
        MainManager.PlatformHandler?.OnRunCompleted(runId);
        _saveSlot.Reset();
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.PushRemoteData(MobileSaveGame.CreateMobileSaveGame());
        GameObject.SetActive(false);
    }

    public void DeclineRetire() => GameObject.SetActive(false);

    private static string FormatOrText(string format, string name, int gems)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, name, gems);
        }
        catch (FormatException)
        {
            Log.Warning("[RetirePopout] The text \"" + format + "\" does not take a name and a number.");
            return format;
        }
    }
}
