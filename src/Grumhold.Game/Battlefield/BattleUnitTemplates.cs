namespace Grumhold.Game.Battlefield;

/// <summary>The paths the spawners build their units from; each kind's unit template is registered under its path.</summary>
public static class BattleUnitTemplates
{
    public const string Dwarf = BattleTemplates.DwarfUnit;
    public const string Orc = BattleTemplates.OrcUnit;
    public const string Troll = "Battlefield/Units/Troll";
    public const string Spider = "Battlefield/Units/Spider";
    public const string Dragon = "Battlefield/Units/Dragon";
    public const string Demon = "Battlefield/Units/Demon";
    public const string TrainingDummy = "Battlefield/Units/TrainingDummy";
}
