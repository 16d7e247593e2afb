namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>A new formation map for a list of units.</summary>
    public static OrderedDictionary<Formation, int> CalculateAllFormations(List<Dwarf> units) => [];

    /// <summary>Units that count as berserkers: warriors, reapers and warpriests.</summary>
    public static int CountBerserkers(List<Dwarf> units) =>
        (units ?? []).Count(dwarf => dwarf.GetProfession() is Profession.Warrior or Profession.Reaper or Profession.Warpriest);
}
