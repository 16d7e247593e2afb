using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ForgeScene;

/// <summary>The forge's plain button: the way back.</summary>
public sealed class ButtonsForge : Behaviour
{
    /// <summary>Closes the forge, back to the event map under it, unless the forge holds the player.</summary>
    public void BackButton()
    {
        if (ForgeManager.Instance is { } forge && !forge.CanNavigate())
            return;
        SceneControlManager.Require().UnloadCurrentScene();
    }
}
