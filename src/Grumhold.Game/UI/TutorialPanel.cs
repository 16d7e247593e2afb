using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI;

/// <summary>The guided run's prompt: a text panel at the top or the bottom of the screen.</summary>
public sealed class TutorialPanel : Behaviour
{
    public const float MoveSeconds = 0.5f;

    public TextLabel? tutorialText;

    /// <summary>The panel's anchored places at the top and at the bottom of its canvas.</summary>
    public Vector2 topPosition;
    public Vector2 bottomPosition;

    public bool AtTop { get; private set; }

    /// <summary>The prompts' table: the gamepad wording unless <paramref name="force"/> asks for the general one.</summary>
    public static string GetInputTable(bool force) =>
        !force && MainManager.CurrentControlScheme == EControlScheme.Gamepad ? "Switch" : "Tutorial";

    public string Text => tutorialText?.Text ?? "";

    public void SetText(string text)
    {
        GameObject.SetActive(true);
        if (tutorialText is not null)
            tutorialText.Text = text;
    }

    public void MoveToTop(bool moveInstantly) => Move(topPosition, moveInstantly, true);

    public void MoveToBottom(bool moveInstantly) => Move(bottomPosition, moveInstantly, false);

    private void Move(Vector2 to, bool moveInstantly, bool top)
    {
        AtTop = top;
        if (GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        if (moveInstantly)
            rect.AnchoredPosition = to;
        else
            rect.DOAnchorPos(to, MoveSeconds).SetEase(Ease.InOutQuint);
    }
}
