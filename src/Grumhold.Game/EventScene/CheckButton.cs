using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The event map's pause key: it opens the pause menu over the map, or closes it again, once per press.</summary>
public sealed class CheckButton : Behaviour
{
    protected override void Update()
    {
        if (Engine.Input.Input.Player.GetButtonDown(InputActionId.UiCancel) || Engine.Input.Input.GetKeyDown(KeyCode.Escape))
            SceneControlManager.Require().LoadOrUnloadPauseMenu();
    }
}
