namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    // What the pools, drops and reload read from managers that do not keep it yet. Each answer is
    // per thread, as the run state and the generator are, so that parallel test classes cannot see
    // each other's settings; the game sets them once on its one thread.
    [ThreadStatic] private static Func<Profession, bool>? professionUnlocked;
    [ThreadStatic] private static Func<string, bool>? hallUnlocked;
    [ThreadStatic] private static Func<string, bool>? gameDataVersionLowerThan;

    /// <summary>
    /// Whether the rune circle has unlocked an advanced profession; its armour joins the shop pools
    /// only then. The circle holds no unlocks yet, so until it answers here none is unlocked.
    /// </summary>
    public static Func<Profession, bool> IsProfessionUnlocked
    {
        get => professionUnlocked ?? (_ => false);
        set => professionUnlocked = value;
    }

    /// <summary>
    /// Whether the player has unlocked a hall ("forge") in the global data. No global data is kept
    /// yet, so until the save manager answers here no hall is unlocked.
    /// </summary>
    public static Func<string, bool> IsHallUnlocked
    {
        get => hallUnlocked ?? (_ => false);
        set => hallUnlocked = value;
    }

    /// <summary>
    /// Whether the loaded slot's game data is older than the given dotted version; true while no
    /// slot is loaded, which is all the save manager can say so far.
    /// </summary>
    public static Func<string, bool> IsCurrentGameDataVersionLowerThan
    {
        get => gameDataVersionLowerThan ?? (_ => true);
        set => gameDataVersionLowerThan = value;
    }

    /// <summary>The rune circle's effect outside battle; 0 without a circle.</summary>
    private static float OutOfCombat(OutOfCombatStat stat) =>
        RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(stat) ?? 0f;

    private static int CountClanProfession(Profession profession) =>
        ClanHelpers.CountProfession(MainManager.Require().playerDwarfs, profession);

    private static MainManager.BattleMode RunBattleMode() =>
        MainManager.Require().battleMode;

    private static MainManager.BattleType RunBattleType() =>
        MainManager.Require().battleType;
}
