using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// Leaves the results screen: the battle is cleared (the fallen stand again, the clan mode takes its
/// toll), then on to the event map, or to the title when the run is over. The right arrow, the
/// battle's speed-up key, works as a click, so a player who sped the battle up can go straight on.
/// </summary>
public sealed class ButtonExitResults : Behaviour
{
    public const string Description = "EXIT_RESULTS_DESCRIPTION";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow))
            SymbolClicked();
    }

    public void SymbolClicked()
    {
        SoundManager.Require().PlayMenuTheme();
        ResultExits.Leave(finishesTutorial: true);
    }

    public string CreateTooltipText() => BattleResultsTexts.ExitResultsDescription.Localized();
}

internal static class ResultExits
{
    /// <summary>Clears the battle and loads the next scene alone; the run was saved when the screen opened.</summary>
    public static void Leave(bool finishesTutorial = false)
    {
        var main = MainManager.Require();
        bool goesOn = main.BattleClear();
        // The exit button after a battle that did not end the run is the tutorial's last step.
        if (goesOn && finishesTutorial && main.IsTutorial())
            TutorialManagerResults.FinishTutorial();
        SceneManager.LoadScene(goesOn ? SceneControlManager.EVENT_ID : SceneControlManager.TITLESCENE_ID);
    }
}
