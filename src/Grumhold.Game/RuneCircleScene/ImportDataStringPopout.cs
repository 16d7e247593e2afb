using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The import of a data string: typed or pasted into the field (at most <see cref="MaxTextLength"/>
/// characters, whatever the clipboard holds), then loaded through the loadout list; the popout closes
/// whatever the outcome, which the list reports.
/// </summary>
public sealed class ImportDataStringPopout : Behaviour
{
    /// <summary>More than any circle's string needs; a longer text is cut, so its load is refused.</summary>
    public const int MaxTextLength = 64 * 1024;

    public InputField? transferField;
    public LoadRuneCirclePanel? loadRuneCirclePanelRef;

    protected override void Awake()
    {
        if (transferField is not null)
            transferField.CharacterLimit = MaxTextLength;
    }

    protected override void OnEnable()
    {
        transferField?.SetTextWithoutNotify("");
        if (MainManager.Instance is { } main)
            main.userIsTyping = true;
    }

    protected override void OnDisable()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
    }

    public void PasteFromClipboard()
    {
        string text = PlatformServices.Clipboard.GetText() ?? "";
        transferField?.SetTextWithoutNotify(text.Length > MaxTextLength ? text[..MaxTextLength] : text);
    }

    public void LoadFromString()
    {
        string text = transferField?.Text ?? "";
        Close();
        loadRuneCirclePanelRef?.LoadRuneCircleFromString(text);
    }

    public void Close()
    {
        if (GameObject.GetComponent<CloseableWindow>() is { } window)
            window.CloseWindow();
        else
            GameObject.SetActive(false);
    }
}
