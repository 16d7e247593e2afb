using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.ResultScene;

/// <summary>The results screen's keys: Escape or the menu key opens the pause menu once; and the second exit.</summary>
public sealed class ButtonsResultScene : Behaviour
{
    protected override void Update()
    {
        var bindings = SaveDataManager.Require().playerSettings.keybindings;
        bool menu = Input.GetKeyDown(KeyCode.Escape)
            || (bindings.TryGetValue("MenuKey", out var menuKey) && Input.GetKeyDown(menuKey));
        if (!menu)
            return;
        SceneControlManager.Require().OpenPauseMenu();
    }

    /// <summary>The second exit; nothing during the tutorial, whose own step leaves the screen.</summary>
    public void OkButton()
    {
        var main = MainManager.Require();
        if (main.IsTutorial())
            return;
        SoundManager.Require().PlayMenuTheme();
        ResultExits.Leave();
    }
}
