using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// The cancel action (Escape, or B on a pad) on the old menu: it closes the open popout, else it asks
/// to quit, as the exit button does. Over the pause scene it leaves the cancel to that scene.
/// </summary>
public sealed class MainMenuCancel : Behaviour
{
    public MainMenu? menu;

    private bool _cancelDown;

    protected override void Update()
    {
        if (menu is null || !RewiredHelper.CheckActionUp(Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (SceneControlManager.Instance?.IsSceneLoaded(SceneBuildList.PauseMenu) == true)
            return;
        if (menu.patchnotesPopout is { ActiveSelf: true })
            menu.ClosePatchNotes();
        else if (menu.quitPopout is { ActiveSelf: true })
            menu.KeepPlaying();
        else
            menu.ExitButton();
    }
}
