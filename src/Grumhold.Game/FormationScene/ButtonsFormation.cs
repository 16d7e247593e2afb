using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.FormationScene;

/// <summary>The formation hall's plain buttons, and B on a pad, which leaves the hall as its close gem does.</summary>
public sealed class ButtonsFormation : Behaviour
{
    private bool _cancelDown;

    /// <summary>Closes the hall, back to what it was opened over.</summary>
    public void BackButton() => SceneControlManager.Require().UnloadCurrentScene();

    // Escape is the close gem's; B leaves the hall the same way, once no window (the halls map) is open
    // in front of it and no other screen lies over it.
    protected override void Update()
    {
        if (!RewiredHelper.CheckActionUp(Engine.Input.Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || CloseableWindow.HasWindowsOpen || MapIsOpen() || !IsInFront())
            return;
        IconGemClose.TryCloseCurrentContext(GameObject);
    }

    private bool MapIsOpen() => GameObject.GetComponentInChildren<MapContainer>()?.mapObject is { ActiveSelf: true };

    private bool IsInFront()
    {
        var scenes = EngineCore.RequireCurrent().Scenes;
        return scenes.SceneCount > 0 && scenes.GetSceneAt(scenes.SceneCount - 1) == GameObject.Scene;
    }
}
