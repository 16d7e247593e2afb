using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The patch-notes button: shows the patch-notes panel, or hides it when it shows. While this version's
/// notes are unread (the saved version differs), the panel opens by itself once the text tables are ready.
/// </summary>
public sealed class ButtonPatchNotesTitle : TitleIconButton
{
    /// <summary>The patch-notes panel.</summary>
    public GameObject? patchnotesPopout;

    protected override void Start()
    {
        base.Start();
        buttonTextObject?.SetActive(false);
        if (!SaveDataManager.Require().PatchNotesRead())
            StartCoroutine(IW_ShowWhenTextsReady());
    }

    private IEnumerator IW_ShowWhenTextsReady()
    {
        while (LocalizationManager.Instance is null)
            yield return null;
        while (LocalizationManager.Instance is { } texts && !texts.IsInitialized())
            yield return null;
        patchnotesPopout?.SetActive(true);
    }

    protected override void SymbolClicked() => patchnotesPopout?.SetActive(patchnotesPopout.ActiveSelf != true);
}
