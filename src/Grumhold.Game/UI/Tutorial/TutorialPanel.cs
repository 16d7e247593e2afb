using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI;

/// <summary>The tutorial's text panel: one label, moved between a place at the top and one at the bottom.</summary>
public sealed class TutorialPanel : Behaviour
{
    public TextLabel? tutorialText;
    public Vector2 topPosition;
    public Vector2 bottomPosition;

    /// <summary>The table a step's text comes from: the gamepad's own wording, else the tutorial's.</summary>
    public static string GetInputTable(bool alwaysTutorial = false) =>
        !alwaysTutorial && MainManager.CurrentControlScheme == EControlScheme.Gamepad ? "Switch" : "Tutorial";

    public bool AtBottom { get; private set; }

    public void SetText(string text)
    {
        if (tutorialText is not null)
            tutorialText.Text = text;
    }

    public void MoveToTop(bool animated = true) => Move(topPosition, animated, bottom: false);

    public void MoveToBottom(bool animated = true) => Move(bottomPosition, animated, bottom: true);

    private void Move(Vector2 to, bool animated, bool bottom)
    {
        AtBottom = bottom;
        if (GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        if (animated && GameObject.ActiveInHierarchy)
            rect.DOAnchorPos(to, 0.3f);
        else
            rect.AnchoredPosition = to;
    }
}
