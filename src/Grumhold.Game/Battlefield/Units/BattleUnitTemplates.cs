namespace Grumhold.Game.Battlefield;

/// <summary>The paths the spawners build their units from; each kind's unit template is registered under its path.</summary>
public static class BattleUnitTemplates
{
    public const string Dwarf = BattleTemplates.DwarfUnit;
    public const string Orc = BattleTemplates.OrcUnit;
    public const string Troll = BossTemplates.Troll;
    public const string Spider = BossTemplates.Spider;
    public const string Dragon = BossTemplates.Dragon;
    public const string Demon = BossTemplates.Demon;
    public const string TrainingDummy = BossTemplates.TrainingDummy;
}
