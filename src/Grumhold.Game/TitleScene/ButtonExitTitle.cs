using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The exit button: the collected gems go to the account, then the program is asked to quit, which the
/// scene control answers with its quit confirmation. Escape presses it while the title is the only
/// scene and nothing of the title's own (the patch notes) or the quit question takes that key.
/// </summary>
public sealed class ButtonExitTitle : TitleIconButton
{
    /// <summary>Scene data; the quit confirmation is the scene control's popup.</summary>
    public GameObject? exitPopout;

    /// <summary>Panels that close on Escape themselves: while one shows, Escape is theirs.</summary>
    public List<GameObject> popoutsTakingEscape = [];

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && SceneControlManager.Instance?.GetNumberOfCurrentScenes() == 1
            && !SceneControlManager.IsQuitQuestionOpen && !popoutsTakingEscape.Any(p => p.ActiveInHierarchy))
            SymbolClicked();
        base.Update();
    }

    protected override void SymbolClicked() => TitleScreenManager.Instance?.ExitGame();
}
