using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

// Stand-ins for what the bosses, the endless waves and the camera ask of the battle controller;
// replaced by the battle controller's developer.
public partial class BattleManager
{
    private bool _autoprogressOn;
    private DwarfCombat? _focusDwarf;

    /// <summary>Demon-orc groups the demon called so far; the groups themselves come with the spawners.</summary>
    public int DemonOrcGroupsDeployed { get; private set; }

    public int DemonOrcGroupLevel { get; private set; }

    public bool IncreaseButtonShown { get; private set; }

    public bool RetreatStarted { get; private set; }

    public void InitializeDemonOrcGroups(int level) => DemonOrcGroupLevel = level;

    public void DeployRandomDemonOrcGroup() => DemonOrcGroupsDeployed++;

    public void IndicateBattleCanIncrease() => IncreaseButtonShown = true;

    public void RetreatButton() => RetreatStarted = true;

    public bool IsAutoprogressionOn() => _autoprogressOn;

    public void ToggleAutoprogression(bool on) => _autoprogressOn = on;

    public void SetFocusDwarf(DwarfCombat? dwarf) => _focusDwarf = dwarf;

    public DwarfCombat? GetFocusDwarf() => _focusDwarf;
}
