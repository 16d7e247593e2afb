using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>The question before a new clan's first map while the tutorial setting is on: play the guided first run, or not.</summary>
public sealed class TutorialPopout : Behaviour
{
    /// <summary>Hidden whenever the question opens.</summary>
    public GameObject? infoTooltip;

    protected override void OnEnable() => infoTooltip?.SetActive(false);

    /// <summary>The guided run: a fresh clan without the rune circle's start bonuses and the chosen run kind, but its clan mode.</summary>
    public void ConfirmTutorial()
    {
        var main = MainManager.Require();
        main.ResetClan(false);
        main.tutorialNumber = 1;
        SceneControlManager.Require().StartGame();
    }

    public void DeclineTutorial() => SceneControlManager.Require().StartGame();

    /// <summary>The cancel action: the question closes and nothing starts; the slot stays fresh.</summary>
    public void Back() => GameObject.SetActive(false);
}
