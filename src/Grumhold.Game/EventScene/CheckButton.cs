using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's pause key: it opens the pause menu over the map when it is not open. Closing is the
/// pause menu's own (and the bar's menu key's), so one press never opens and closes it at once.
/// </summary>
public sealed class CheckButton : Behaviour
{
    protected override void Update()
    {
        if (!MainManager.Require().userIsTyping && UISymbolNavigation.CheckHotKeyPressForSymbol("PauseKey"))
            SceneControlManager.Require().OpenPauseMenu();
    }
}
