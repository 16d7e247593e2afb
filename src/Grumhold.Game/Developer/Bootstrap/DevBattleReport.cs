using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The outcome of a developer battle as the run state received it: the winner, the battle time, the
/// gold and experience it brought, the loot, and every unit's kills and damage dealt and received; when
/// the run was saved, the saved run's summary.
/// </summary>
public sealed record DevBattleReport(DevBattleSetup Setup, MainManager.Biome Biome, bool DwarfsWon, float BattleTime,
    int Gold, int Experience, int Loot, IReadOnlyList<DevBattleUnit> Units)
{
    /// <summary>The run as saved after the battle (<see cref="DevRunSummary"/>), or none.</summary>
    public IReadOnlyList<string>? SavedRun { get; init; }

    /// <summary>The refused write when the run could not be saved, or none; the entries then exit non-zero.</summary>
    public Engine.Storage.SaveDataException? SaveFailure { get; init; }

    /// <summary>Plain lines of key=value pairs, one for the battle, one for the result, one per unit.</summary>
    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        int dwarfs = Units.Count(u => u.IsPlayer);
        yield return string.Create(c, $"battle seed={Setup.Seed} level={Setup.Level} biome={Biome} dwarfs={dwarfs} orcs={Units.Count - dwarfs}");
        yield return string.Create(c,
            $"result winner={(DwarfsWon ? "dwarfs" : "orcs")} time={BattleTime:0.00} gold={Gold} exp={Experience} loot={Loot}");
        foreach (var u in Units)
        {
            yield return string.Create(c,
                $"unit side={(u.IsPlayer ? "dwarf" : "orc")} id={u.Id} name=\"{u.Name}\" kills={u.Kills} dealt={u.DamageDealt:0.#} received={u.DamageReceived:0.#} {(u.Survived ? "alive" : "fallen")}");
        }
        foreach (string line in SavedRun ?? [])
            yield return line;
    }
}
