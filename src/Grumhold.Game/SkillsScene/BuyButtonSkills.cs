using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>Hides the buy button for a "Loot" clan: its points come from the slot, not from gems.</summary>
public sealed class BuyButtonSkills : Behaviour
{
    protected override void Start()
    {
        if (MainManager.Require().modeForSkillTree == "Loot")
            GameObject.SetActive(false);
    }
}
