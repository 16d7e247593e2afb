using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Sets state the item rules read from managers that do not own it yet, for the length of a
/// <c>using</c>. All of it belongs to the test's engine, as does the rune circle.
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
        var previous = ItemHelpers.IsProfessionUnlocked;
        ItemHelpers.IsProfessionUnlocked = unlocked;
        return new(() => ItemHelpers.IsProfessionUnlocked = previous);
    }

    public static OutsideState Halls(params string[] unlocked)
    {
        var previous = ItemHelpers.IsHallUnlocked;
        ItemHelpers.IsHallUnlocked = unlocked.Contains;
        return new(() => ItemHelpers.IsHallUnlocked = previous);
    }

    public static OutsideState GameDataOlderThanChecksums(bool older)
    {
        var previous = ItemHelpers.IsCurrentGameDataVersionLowerThan;
        ItemHelpers.IsCurrentGameDataVersionLowerThan = version => older && version == "2.0.11";
        return new(() => ItemHelpers.IsCurrentGameDataVersionLowerThan = previous);
    }

    /// <summary>One out-of-combat stat of the engine's rune circle (made when the test has none).</summary>
    public static OutsideState Rune(OutOfCombatStat stat, float value)
    {
        var circle = RuneCircleManager.Instance ?? new GameObject(nameof(RuneCircleManager)).AddComponent<RuneCircleManager>();
        var stats = circle.GetOutOfCombatStats();
        float previous = stats[stat];
        stats[stat] = value;
        return new(() => stats[stat] = previous);
    }
}
