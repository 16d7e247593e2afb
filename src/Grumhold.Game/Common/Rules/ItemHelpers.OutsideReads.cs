namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    // What the pools read from the rune circle, which does not keep it yet. The answer is per thread,
    // as the run state and the generator are, so that parallel test classes cannot see each other's.
    [ThreadStatic] private static Func<Profession, bool>? professionUnlocked;

    /// <summary>
    /// Whether the rune circle has unlocked an advanced profession; its armour joins the shop pools
    /// only then. The circle holds no unlocks yet, so until it answers here none is unlocked.
    /// </summary>
    public static Func<Profession, bool> IsProfessionUnlocked
    {
        get => professionUnlocked ?? (_ => false);
        set => professionUnlocked = value;
    }

    /// <summary>Whether the player has unlocked a hall ("forge") in the global data; none without a save manager.</summary>
    public static bool IsHallUnlocked(string hall) =>
        SaveDataManager.Instance?.globalData.unlockedHalls.Contains(hall) == true;

    /// <summary>
    /// Whether the loaded slot's run record is older than the given dotted version; true while no save
    /// manager holds a run record.
    /// </summary>
    public static bool IsCurrentGameDataVersionLowerThan(string version) =>
        SaveDataManager.Instance?.IsCurrentGameDataVersionLowerThan(version) ?? true;

    /// <summary>The rune circle's effect outside battle; 0 without a circle.</summary>
    private static float OutOfCombat(OutOfCombatStat stat) =>
        RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(stat) ?? 0f;

    private static int CountClanProfession(Profession profession) =>
        ClanHelpers.CountProfession(MainManager.Instance?.playerDwarfs ?? [], profession);

    private static MainManager.BattleMode RunBattleMode() =>
        MainManager.Instance?.battleMode ?? MainManager.BattleMode.Card;

    private static MainManager.BattleType RunBattleType() =>
        MainManager.Instance?.battleType ?? MainManager.BattleType.Orc;
}
