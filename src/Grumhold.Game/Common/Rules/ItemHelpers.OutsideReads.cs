using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    // What the pools, drops and reload read from managers that do not keep it yet. The answers belong
    // to the running engine, as the run state and the generator do, so no engine (no test) sees
    // another's; the game sets them once.
    private static OutsideAnswers Answers => EngineState.Current.Get<OutsideAnswers>();

    /// <summary>
    /// Whether the rune circle has unlocked an advanced profession; its armour joins the shop pools
    /// only then. The circle holds no unlocks yet, so until it answers here none is unlocked.
    /// </summary>
    public static Func<Profession, bool> IsProfessionUnlocked
    {
        get => Answers.professionUnlocked ?? (_ => false);
        set => Answers.professionUnlocked = value;
    }

    /// <summary>
    /// Whether the player has unlocked a hall ("forge") in the global data. No global data is kept
    /// yet, so until the save manager answers here no hall is unlocked.
    /// </summary>
    public static Func<string, bool> IsHallUnlocked
    {
        get => Answers.hallUnlocked ?? (_ => false);
        set => Answers.hallUnlocked = value;
    }

    /// <summary>
    /// Whether the loaded slot's game data is older than the given dotted version; true while no
    /// slot is loaded, which is all the save manager can say so far.
    /// </summary>
    public static Func<string, bool> IsCurrentGameDataVersionLowerThan
    {
        get => Answers.gameDataVersionLowerThan ?? (_ => true);
        set => Answers.gameDataVersionLowerThan = value;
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

    private sealed class OutsideAnswers
    {
        public Func<Profession, bool>? professionUnlocked;
        public Func<string, bool>? hallUnlocked;
        public Func<string, bool>? gameDataVersionLowerThan;
    }
}
