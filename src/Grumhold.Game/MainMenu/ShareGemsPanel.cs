using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The settings' "Share gems" section: this account's id, a field for another player's id that makes a
/// code carrying this account's gem value for them, and the code field, which either takes a code to
/// redeem or shows the code made here, ready to copy. Ids and codes come from players' typing and
/// pasting: each is put in the game's own form and checked before it reaches the account, and nothing
/// typed ever leaves the panel as an exception. A code pays only the amount by which it exceeds this
/// account's own value, as often as it is redeemed; the giver loses nothing.
/// </summary>
public sealed class ShareGemsPanel : Behaviour
{
    /// <summary>The halls a redeemed code opens: the rune circle alone for a small amount, every hall above it.</summary>
    public const int AllHallsAbove = 100;

    public static readonly IReadOnlyList<string> SmallCodeHalls = ["runes"];
    public static readonly IReadOnlyList<string> LargeCodeHalls = ["runes", "formation", "forge", "storage", "tavern", "raid"];

    public InputField? inputFieldAccountId;
    public InputField? inputFieldCode;
    public TextLabel? textAccountID;
    public TextLabel? textCodeButton;
    public TextLabel? textCodeInfo;
    public TextLabel? textResultInfo;

    private bool _canEnterCode = true;

    /// <summary>Whether the code field takes a code to redeem (else it shows one made here).</summary>
    public bool CanEnterCode => _canEnterCode;

    protected override void Awake()
    {
        if (inputFieldAccountId is not null)
            inputFieldAccountId.CharacterLimit = GemSharing.AccountIdLength;
        if (inputFieldCode is not null)
            inputFieldCode.CharacterLimit = GemSharing.CodeLength + 2;
    }

    protected override void Start() => CheckAccountId();

    protected override void OnEnable()
    {
        _canEnterCode = true;
        inputFieldCode?.SetTextWithoutNotify("");
        SetResult(MainMenuTexts.GemShareInfoGeneral.Localized());
        SetCodeFields();
        // Up and down through the fields and buttons; the settings chain them the same way once the section is open.
        ExplicitNavigation.Column(GameObject.GetComponentsInChildren<Selectable>());
    }

    /// <summary>Makes this account's id the first time it is needed and saves it at once, so it never changes.</summary>
    public void CheckAccountId()
    {
        var save = SaveDataManager.Require();
        if (string.IsNullOrWhiteSpace(save.globalData.accountId))
        {
            save.globalData.accountId = GemSharing.GenerateAccountId();
            save.SaveGlobalData(false);
        }
        if (textAccountID is not null)
            textAccountID.Text = save.globalData.accountId;
    }

    public void SetCodeFields()
    {
        if (_canEnterCode)
        {
            SetLabel(textCodeButton, MainMenuTexts.ButtonCodeConfirm.Localized());
            SetLabel(textCodeInfo, MainMenuTexts.OtherCodeText.Localized());
            if (inputFieldCode is not null)
                inputFieldCode.ReadOnly = false;
        }
        else
        {
            string receiver = GemSharing.NormalizeAccountId(inputFieldAccountId?.Text);
            SetLabel(textCodeInfo, Format(MainMenuTexts.ThisCodeText.Localized(), "<color=green>" + receiver + "</color>"));
            SetLabel(textCodeButton, MainMenuTexts.ButtonCodeCopy.Localized());
            if (inputFieldCode is not null)
                inputFieldCode.ReadOnly = true;
        }
    }

    public void OnGenerateButtonPressed()
    {
        string typed = inputFieldAccountId?.Text ?? "";
        if (string.IsNullOrWhiteSpace(typed))
        {
            SetResult("<color=yellow>" + MainMenuTexts.GemShareInfoNoAccount.Localized() + "</color>");
            return;
        }
        // The receiver's own id is upper case and the tag covers the id as given: a code for a padded or
        // lower-case id could never be redeemed, so the id is put in the game's form and checked first.
        string receiver = GemSharing.NormalizeAccountId(typed);
        if (receiver == GemSharing.NormalizeAccountId(SaveDataManager.Require().globalData.accountId))
        {
            SetResult("<color=yellow>" + MainMenuTexts.GemShareInfoSameAccount.Localized() + "</color>");
            return;
        }
        if (!GemSharing.IsAccountId(receiver))
        {
            SetResult("<color=yellow>" + MainMenuTexts.GemShareInfoInvalidAccount.Localized() + "</color>");
            return;
        }
        long total = Math.Clamp(SaveDataManager.Require().GetAccountTotalGemValueWide(), 0L, GemSharing.MaxShareableGems);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Generating sharing code for account ID: {0}, gems: {1}", receiver, total));
        inputFieldAccountId?.SetTextWithoutNotify(receiver);
        inputFieldCode?.SetTextWithoutNotify(GemSharing.CreateSharingCode(receiver, total));
        _canEnterCode = false;
        SetCodeFields();
    }

    public void OnCodeButtonPressed()
    {
        if (_canEnterCode)
            OnConfirmButtonPressed();
        else
            OnCopyButtonPressed();
    }

    public void OnCopyButtonPressed()
    {
        PlatformServices.Clipboard.SetText(inputFieldCode?.Text ?? "");
        InfoMessageManager.Instance?.ShowInfoMessage(BattlePreparationTexts.InfoMessageCopiedToClipboard.Key, GameObject);
    }

    public void OnConfirmButtonPressed()
    {
        var save = SaveDataManager.Require();
        string ownId = save.globalData.accountId;
        string code = GemSharing.NormalizeCode(inputFieldCode?.Text);
        long total = save.GetAccountTotalGemValueWide();
        if (!GemSharing.IsAccountId(ownId) || !GemSharing.TryDecodeSharingCode(ownId, code, out int amount))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to decode sharing code: {0}, accountId: {1}, decodedGems: {2}", code, ownId, 0));
            SetResult("<color=red>" + MainMenuTexts.GemShareInfoInvalidCode.Localized() + "</color>");
            return;
        }
        long difference = amount - total;
        if (difference <= 0)
        {
            SetResult("<color=yellow>" + MainMenuTexts.GemShareInfoNoChange.Localized() + "</color>");
            return;
        }
        UnlockHalls(amount > AllHallsAbove ? LargeCodeHalls : SmallCodeHalls);
        // The difference is at most the code's amount, so it fits the balance's 32 bits.
        save.GrantGems((int)difference);
        SetResult("<color=green>" + Format(MainMenuTexts.GemShareInfoSuccess.Localized(), difference.ToString(CultureInfo.InvariantCulture)) + "</color>");
    }

    /// <summary>Adds the halls the account lacks, in the order given; the next global-data save keeps them.</summary>
    public static void UnlockHalls(IEnumerable<string> hallsToUnlock)
    {
        ArgumentNullException.ThrowIfNull(hallsToUnlock);
        var halls = SaveDataManager.Require().globalData.unlockedHalls;
        foreach (string hall in hallsToUnlock)
        {
            if (!halls.Contains(hall))
                halls.Add(hall);
        }
    }

    /// <summary>The result line shown last.</summary>
    public string ResultText => textResultInfo?.Text ?? "";

    private void SetResult(string text) => SetLabel(textResultInfo, text);

    private static void SetLabel(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // A translated text with a broken placeholder shows as it stands rather than failing the button.
    private static string Format(string text, string argument)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, argument);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
