using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Sets state the item rules read from the managers that own it (the rune circle, made when the test
/// has none, and the save manager), for the length of a <c>using</c>. All of it belongs to the test's engine.
/// </summary>
internal sealed class OutsideState : IDisposable
{
    private readonly Action restore;

    private OutsideState(Action restore) => this.restore = restore;

    public void Dispose() => restore();

    /// <summary>Every advanced profession unlocked in the rune circle.</summary>
    public static OutsideState AllProfessionsUnlocked() => Professions(_ => true);

    public static OutsideState Professions(Func<Profession, bool> unlocked)
    {
        var circle = Circle();
        var previous = circle.professionsUnlocked;
        circle.professionsUnlocked = new(Enum.GetValues<Profession>().Select(p => KeyValuePair.Create(p, unlocked(p))));
        return new(() => circle.professionsUnlocked = previous);
    }

    /// <summary>The halls the global data lists as unlocked, on this thread's save manager (made when missing).</summary>
    public static OutsideState Halls(params string[] unlocked)
    {
        var save = Save();
        var previous = save.globalData.unlockedHalls;
        save.globalData.unlockedHalls = [.. unlocked];
        return new(() => save.globalData.unlockedHalls = previous);
    }

    /// <summary>A slot's run record written before (or since) the checksum rules of 2.0.11.</summary>
    public static OutsideState GameDataOlderThanChecksums(bool older)
    {
        var save = Save();
        var previous = save._gameData.version;
        save._gameData.version = older ? "v2.0.10" : SaveDataManager.versionString;
        return new(() => save._gameData.version = previous);
    }

    private static SaveDataManager Save() => SaveDataManager.Require();

    private static RuneCircleManager Circle() =>
        RuneCircleManager.Instance ?? new GameObject(nameof(RuneCircleManager)).AddComponent<RuneCircleManager>();

    /// <summary>One out-of-combat stat of the engine's rune circle (made when the test has none).</summary>
    public static OutsideState Rune(OutOfCombatStat stat, float value)
    {
        var stats = Circle().GetOutOfCombatStats();
        float previous = stats[stat];
        stats[stat] = value;
        return new(() => stats[stat] = previous);
    }
}
