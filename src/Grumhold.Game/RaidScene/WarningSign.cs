using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.RaidScene;

/// <summary>The line under the carousel: a warning while a raid is open, a notice before the first, the victory after the last.</summary>
public sealed class WarningSign : Behaviour
{
    public GameObject? warningText;
    public GameObject? unavailableText;
    public GameObject? victoryText;

    protected override void Awake()
    {
        warningText?.SetActive(false);
        unavailableText?.SetActive(false);
        victoryText?.SetActive(false);
        int available = MainManager.Require().GetAvailableRaid();
        (available == 0 ? unavailableText : available < 0 ? victoryText : warningText)?.SetActive(true);
    }
}
