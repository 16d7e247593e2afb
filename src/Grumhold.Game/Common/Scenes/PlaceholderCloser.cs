using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Common;

/// <summary>
/// Leaves a placeholder screen as the game leaves the screen it stands for: the pause menu toggles
/// closed, a hall of the hub goes the way its close gem goes, any other screen unloads and shows what
/// it opened over. The cancel action (Escape, or B on a pad) closes the screen in front; in a hall a
/// press of the menu key (Escape unless rebound) is the bar's, which opens the pause menu over it.
/// </summary>
public sealed class PlaceholderCloser : Behaviour
{
    public HallRow? row;

    protected override void Update()
    {
        if (row is null || !Input.Player.GetButtonDown(InputActionId.UiCancel) || !IsInFront())
            return;
        if (row.HasHallNavigation && UINavigation.UISymbolNavigation.CheckHotKeyPressForSymbol("MenuKey"))
            return;
        Close();
    }

    /// <summary>Closes the screen (its close button, or the cancel action).</summary>
    public void Close()
    {
        if (row is null || GameObject.Scene is not { } scene)
            return;
        if (row.Option == NavigationOption.Menu)
            SceneControlManager.Require().LoadOrUnloadPauseMenu();
        else if (row.HasHallNavigation)
            IconGemClose.TryCloseCurrentContext(GameObject);
        else
            SceneManager.UnloadSceneAsync(scene);
    }

    // Only the topmost screen answers: a hall under the pause menu stays as it is.
    private bool IsInFront()
    {
        var scenes = EngineCore.RequireCurrent().Scenes;
        return scenes.SceneCount > 0 && scenes.GetSceneAt(scenes.SceneCount - 1) == GameObject.Scene;
    }
}
