using System.Globalization;
using System.Text;

namespace Grumhold.Soak;

/// <summary>One run the bot played: its battles on the road (and brawls or raids beside them), the highest level, the halls it went into and how it ended.</summary>
internal sealed record BotRunFigures(int Run, int Seed, int Battles, int Won, int SideBattles, int Level, IReadOnlyList<string> Halls, string Ending)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"run {Run,3} seed {Seed}: {Battles} battles ({Won} won, {SideBattles} brawls or raids), level {Level}, {Ending}; halls {(Halls.Count == 0 ? "none" : string.Join(" ", Halls))}");
}

/// <summary>What the bot's runs came to: each run, the battles won by level over all of them, the checks made and the faults found.</summary>
internal sealed record BotFigures(
    IReadOnlyList<BotRunFigures> Runs,
    IReadOnlyDictionary<int, (int Fought, int Won)> ByLevel,
    int Steps,
    int Exceptions,
    int DeadEnds,
    int Restarts,
    int RestoresChecked,
    int MapsWithoutDeck,
    IReadOnlyList<string> Faults)
{
    /// <summary>The battles that did not end by themselves in an hour of battle time and were left by the white flag.</summary>
    public IReadOnlyList<string> Endless { get; init; } = [];

    /// <summary>Battles that had not ended after a quarter of an hour of battle time, in which the bot ordered the charge.</summary>
    public int Charges { get; init; }

    /// <summary>Brawls against training dummies (which never fall), left by the white flag after a while.</summary>
    public int DummyBrawls { get; init; }

    /// <summary>The returns to the map with a deck that took no pick, with where and how the decks stood.</summary>
    public IReadOnlyList<string> Busy { get; init; } = [];

    public int Battles => Runs.Sum(r => r.Battles);

    /// <summary>The battles won by level: the balance a player meets.</summary>
    public IEnumerable<string> LevelTable()
    {
        var c = CultureInfo.InvariantCulture;
        yield return "level  fought    won  share";
        foreach (var (level, (fought, won)) in ByLevel.OrderBy(p => p.Key))
            yield return string.Create(c, $"{level,5}  {fought,6} {won,6}  {(fought == 0 ? 0 : (double)won / fought),5:P0}");
    }

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(string.Create(c,
            $"bot: {Runs.Count} runs, {Battles} battles ({Runs.Sum(r => r.Won)} won, {Runs.Sum(r => r.SideBattles)} brawls or raids), {Steps} steps; "));
        text.Append(string.Create(c,
            $"exceptions {Exceptions}, dead ends {DeadEnds}, restarts {Restarts} ({RestoresChecked} restores compared with the last save), back on the map with a deck that took no pick {MapsWithoutDeck}, battles charged after a quarter of an hour {Charges}, battles ended only by the white flag {Endless.Count}, brawls against dummies left by the white flag {DummyBrawls}, faults {Faults.Count}"));
        if (Runs.Count > 0)
        {
            text.Append(string.Create(c,
                $"; level reached: mean {Runs.Average(r => r.Level):F1}, highest {Runs.Max(r => r.Level)}; halls visited per run: mean {Runs.Average(r => r.Halls.Count):F1}"));
        }
        return text.ToString();
    }
}
