using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.RaidScene;

/// <summary>The raid screen's plain buttons.</summary>
public sealed class ButtonsRaid : Behaviour
{
    /// <summary>Closes the raid screen, back to the event map under it.</summary>
    public void BackButton() => SceneControlManager.Require().UnloadCurrentScene();
}
