using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's pause key: it opens the pause menu over the map when it is not open. Closing is the
/// pause menu's own (and the bar's menu key's), so one press never opens and closes it at once. Only
/// the map in front listens: a hall opened over it (the rune circle, where Escape closes the circle's
/// own windows) has its keys to itself.
/// </summary>
public sealed class CheckButton : Behaviour
{
    protected override void Update()
    {
        if (!MainManager.Require().userIsTyping && UISymbolNavigation.CheckHotKeyPressForSymbol("PauseKey") && IsInFront())
            SceneControlManager.Require().OpenPauseMenu();
    }

    private bool IsInFront()
    {
        var scenes = EngineCore.RequireCurrent().Scenes;
        return scenes.SceneCount > 0 && scenes.GetSceneAt(scenes.SceneCount - 1) == GameObject.Scene;
    }
}
