using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Chooses between a unit's health bar and its compact health indicator when the unit starts.</summary>
public class DwarfSettings : Behaviour
{
    public GameObject? HealthBar;
    public GameObject? ManaBar;
    public GameObject? IndicatorHealth;
    public GameObject? IndicatorMana;

    protected override void Start()
    {
        if (BattleManager.Instance is null)
        {
            // The title screen's walking dwarfs show no health at all.
            HealthBar?.SetActive(false);
            IndicatorHealth?.SetActive(false);
            return;
        }
        IndicatorMana?.SetActive(false);
        ManaBar?.SetActive(false);
        bool bars = SaveDataManager.Require().playerSettings.healthbars == "on";
        IndicatorHealth?.SetActive(!bars);
        HealthBar?.SetActive(bars);
    }
}
