using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>Hides the way to the halls over the title, where there are no halls to go to.</summary>
public sealed class HallsButtonSkills : Behaviour
{
    protected override void Start()
    {
        if (SceneControlManager.Require().IsSceneLoaded(SceneBuildList.TitleScene))
            GameObject.SetActive(false);
    }
}
