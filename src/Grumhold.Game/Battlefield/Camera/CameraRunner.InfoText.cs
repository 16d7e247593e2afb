using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

// The short message in the scene that tells the player the camera mode changed.
public partial class CameraRunner
{
    /// <summary>Seconds of game time the message stays fully visible before it fades.</summary>
    private const float InfoHoldTime = 1f;

    private Routine? fadeTextRoutine;

    /// <summary>The message last shown.</summary>
    public string InfoText { get; private set; } = "";

    /// <summary>Shows the message; with a fade time above 0 it fades out over that time after a second.</summary>
    public void DisplayInfoText(string text, float fadeTime)
    {
        InfoText = text;
        if (infoDisplay is null)
            return;
        infoDisplay.SetActive(true);
        var label = infoDisplay.GetComponentInChildren<TextLabel>(true);
        if (label is null)
            return;
        label.Text = text;
        if (fadeTime <= 0f)
            return;
        StopCoroutine(fadeTextRoutine);
        label.Color = label.Color with { A = 1f };
        fadeTextRoutine = StartCoroutine(FadeText(label, fadeTime));
    }

    private IEnumerator FadeText(TextLabel label, float fadeTime)
    {
        yield return new WaitForSeconds(InfoHoldTime);
        while (label.Color.A > 0f)
        {
            label.Color = label.Color with { A = Math.Max(0f, label.Color.A - Time.DeltaTime / fadeTime) };
            yield return null;
        }
        infoDisplay?.SetActive(false);
        fadeTextRoutine = null;
    }
}
