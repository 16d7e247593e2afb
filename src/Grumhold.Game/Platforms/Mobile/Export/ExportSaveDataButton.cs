using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The button that exports the save files on Android and reports the result on its own label for four
/// seconds. It reports success only when every file went; a partial export is reported as failed, and
/// the log names the files that did not go. Hidden on every other platform.
/// </summary>
public sealed class ExportSaveDataButton : Behaviour
{
    public static readonly TextKey IdleText = MobileTexts.CompanionExport;
    public static readonly TextKey SuccessText = MobileTexts.CompanionExportSuccess;
    public static readonly TextKey FailedText = MobileTexts.CompanionExportFailed;

    public TextLabel? _label;

    private Routine? _resetRoutine;

    protected override void Start()
    {
        if (MainManager.CurrentPlatform != EPlatform.Android)
        {
            GameObject.SetActive(false);
            return;
        }
        SetIdleLabel();
        GetComponent<Button>()?.OnClick.AddListener(Export);
    }

    protected override void OnEnable() => SetIdleLabel();

    public void Export()
    {
        var key = FailedText;
        try
        {
            int exported = AndroidSaveExporter.ExportSaveFiles(out var failed);
            if (failed.Count > 0)
                Log.Warning($"Save export: {failed.Count} file(s) failed: {string.Join(", ", failed)}");
            key = exported > 0 && failed.Count == 0 ? SuccessText : FailedText;
        }
        catch (Exception e)
        {
            // No media provider, no save folder: the player sees a failure, never a crash.
            Log.Warning("Save export failed: " + e.Message);
        }
        if (_label is null || LocalizationManager.Instance is null)
            return;
        _label.Text = key.Localized();
        if (_resetRoutine is not null)
            StopCoroutine(_resetRoutine);
        _resetRoutine = StartCoroutine(ResetLabel());
    }

    private IEnumerator ResetLabel()
    {
        yield return new WaitForSecondsRealtime(4f);
        _resetRoutine = null;
        SetIdleLabel();
    }

    private void SetIdleLabel()
    {
        if (_label is not null && LocalizationManager.Instance is not null)
            _label.Text = IdleText.Localized();
    }
}
