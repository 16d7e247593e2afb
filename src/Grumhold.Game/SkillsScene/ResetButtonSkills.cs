using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// Shows the reset button only while the tree allows refunds, and uses that permission up. Nothing
/// grants it, so the button always hides.
/// </summary>
public sealed class ResetButtonSkills : Behaviour
{
    protected override void Start()
    {
        var manager = SkillTreeManager.Require();
        if (!manager.canReset)
            GameObject.SetActive(false);
        else
            manager.canReset = false;
    }
}
