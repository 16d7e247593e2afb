using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The data string of the circle: opening saves the circle and shows its string; the copy button puts it on the clipboard.</summary>
public sealed class ExportDataStringPopout : Behaviour
{
    public InputField? inputField;

    /// <summary>The string made when the popout opened last.</summary>
    public string currentSaveString = "";

    protected override void OnEnable()
    {
        RuneCircle.Require().SaveRunes(-1);
        currentSaveString = SaveDataManager.Require().GenerateFileTransferStringForCurrentRuneData();
        if (inputField is not null)
        {
            inputField.ReadOnly = true;
            inputField.SetTextWithoutNotify(currentSaveString);
        }
    }

    public void CopyToClipboard()
    {
        PlatformServices.Clipboard.SetText(currentSaveString);
        InfoMessageManager.Require().ShowInfoMessage(BattlePreparationTexts.InfoMessageCopiedToClipboard.Key, GameObject);
    }

    public void SelectInputField()
    {
        if (inputField is null)
            return;
        inputField.Select();
        inputField.ActivateInputField();
    }
}
