using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    // An answer put in for the running engine (tests), so no engine sees another's.
    private static OutsideAnswers Answers => EngineState.Current.Get<OutsideAnswers>();

    /// <summary>
    /// Whether the rune circle has unlocked an advanced profession; its armour joins the shop pools
    /// only then. The circle's own unlocks answer unless an answer is put in; none without a circle.
    /// </summary>
    public static Func<Profession, bool> IsProfessionUnlocked
    {
        get => Answers.professionUnlocked ?? UnlockedInCircle;
        set => Answers.professionUnlocked = value;
    }

    // Optional: the item rules also run in content checks that start no rune circle.
    private static bool UnlockedInCircle(Profession profession) =>
        RuneCircleManager.Instance?.professionsUnlocked.GetValueOrDefault(profession) == true;

    /// <summary>Whether the player has unlocked a hall ("forge") in the global data; none without a save manager.</summary>
    // Optional: the item rules also run in content checks that start no save manager.
    public static bool IsHallUnlocked(string hall) =>
        HallTable.IsUnlocked(hall);

    /// <summary>
    /// Whether the loaded slot's run record is older than the given dotted version; true while no save
    /// manager holds a run record.
    /// </summary>
    // Optional, as above: without a save manager there is no current run record.
    public static bool IsCurrentGameDataVersionLowerThan(string version) =>
        SaveDataManager.Instance?.IsCurrentGameDataVersionLowerThan(version) ?? true;

    /// <summary>The rune circle's effect outside battle; 0 without a circle.</summary>
    private static float OutOfCombat(OutOfCombatStat stat) =>
        RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(stat) ?? 0f;

    private static int CountClanProfession(Profession profession) =>
        ClanHelpers.CountProfession(MainManager.Require().playerDwarfs, profession);

    private static MainManager.BattleMode RunBattleMode() =>
        MainManager.Require().battleMode;

    private static MainManager.BattleType RunBattleType() =>
        MainManager.Require().battleType;

    private sealed class OutsideAnswers
    {
        public Func<Profession, bool>? professionUnlocked;
    }
}
