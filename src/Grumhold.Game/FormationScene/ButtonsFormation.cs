using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.FormationScene;

/// <summary>The formation hall's plain buttons.</summary>
public sealed class ButtonsFormation : Behaviour
{
    /// <summary>Closes the hall, back to what it was opened over.</summary>
    public void BackButton() => SceneControlManager.Require().UnloadCurrentScene();
}
