using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The event map's tutorial, as far as hall changes ask it: the step's allowed halls (the menu always
/// is), and an allowed change with progress completes the step. Without the tutorial loaded every
/// hall is allowed.
/// </summary>
public sealed class TutorialManagerEventScene : Behaviour
{
    /// <summary>The halls the current step lets the player go to.</summary>
    public List<NavigationOption> allowedNavigation = [];

    /// <summary>How often an allowed change completed the step.</summary>
    public int CompletedSteps { get; private set; }

    public static TutorialManagerEventScene? Instance => GameObject.FindObjectOfType<TutorialManagerEventScene>();

    /// <summary>The inventory's last step asks for the battle deck; reaching it ends that step.</summary>
    public const int BattleDeckStep = 17;

    public static bool CanNavigate(NavigationOption destination, bool progressTutorial)
    {
        if (Instance is not { } tutorial)
        {
            if (progressTutorial && destination == NavigationOption.BattleCards && MainManager.Instance is { } main && main.tutorialNumber == BattleDeckStep)
                main.TryCompleteTutorialStep(BattleDeckStep);
            return true;
        }
        if (destination == NavigationOption.Menu)
            return true;
        if (!tutorial.allowedNavigation.Contains(destination))
            return false;
        if (progressTutorial)
            tutorial.CompletedSteps++;
        return true;
    }
}
