using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class WholeBattleTests
{
    /// <summary>
    /// Five starting recruits of the clan against five orcs of the level rolled by the enemy builders,
    /// fought out by the game's own units to the hand-back at the given frame length.
    /// </summary>
    /// <param name="arrange">Changes the stage before the battle starts (the battlefield's build list, the settings).</param>
    /// <param name="idleBefore">Game seconds the stage runs before the battle, as a player sits on the map.</param>
    internal static string FightFiveAgainstFive(int seed, double frame, Action<BattlefieldStage>? arrange = null, double idleBefore = 0)
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        arrange?.Invoke(stage);
        if (idleBefore > 0)
            stage.Run.StepSeconds(idleBefore, 1.0 / 7.0);
        GameRandom.InitState(seed);
        var main = stage.Main;
        main.level = 3;
        for (int i = 0; i < 5; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
        }
        for (int i = 0; i < 5; i++)
            main.playerDwarfs[i].Position = i;
        var used = new List<int>();
        for (int i = 0; i < 5; i++)
            main.enemyOrcs.Add(EnemyDatabase.Instance.GetRandomOrcForLevel(main.level, main.currentBiome, used, []));

        stage.StartBattle();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 10, frame);
        Assert.True(ended, "the battle did not end within ten minutes");

        Assert.Equal(5, main.battleStats.Count);
        Assert.InRange(main.lastBattleTime, 1f, 600f);
        Assert.True(main.battleStats.Values.Sum(s => s["damageDealt"]) > 0d, "nobody dealt damage");
        Assert.True(main.battleStats.Values.Sum(s => s["damageReceived"]) > 0d, "nobody took damage");

        var outcome = new StringBuilder();
        outcome.Append(CultureInfo.InvariantCulture, $"time {main.lastBattleTime:R} gold {main.GetGoldIncreaseFromBattle()} exp {main.lastBattleExp} loot {main.loot.Count} ");
        foreach (var (id, stats) in main.battleStats)
            outcome.Append(CultureInfo.InvariantCulture, $"[{id} {stats["kills"]} {stats["damageDealt"]:R} {stats["damageReceived"]:R}]");
        return outcome.ToString();
    }

    [Fact]
    public void A_seeded_five_against_five_battle_runs_to_the_hand_back_and_replays_the_same_at_each_frame_rate()
    {
        foreach (double frame in new[] { 1.0 / 60.0, 1.0 / 30.0 })
        {
            string first = FightFiveAgainstFive(11, frame);
            string second = FightFiveAgainstFive(11, frame);
            Assert.Equal(first, second);
        }
    }

    /// <summary>
    /// The outcome of one seeded battle, pinned: any change to the battle's rules, its draws from the game's
    /// generator included, shows here at once. When a rule changes on purpose, run this battle and pin
    /// its new outcome together with that change.
    /// </summary>
    internal const string Golden = "time 41.92 gold 0 exp 0 loot 0 [1 0 102.71999549865723 199.99997854232788][2 0 87.44999599456787 199.99999046325684][3 0 96.80499744415283 199.99999809265137][4 0 97.23999786376953 199.99998712539673][5 0 90.37499618530273 199.9999771118164]";

    [Fact]
    public void A_seeded_battle_plays_out_the_same_however_long_the_player_waited_before_it()
    {
        string fresh = FightFiveAgainstFive(11, 1.0 / 60.0);
        foreach (double idle in new[] { 0.37, 613.3, 20_000.9 })
            Assert.Equal(fresh, FightFiveAgainstFive(11, 1.0 / 60.0, idleBefore: idle));
    }

    [Fact]
    public void A_seeded_battle_keeps_its_pinned_outcome()
    {
        Assert.Equal(Golden, FightFiveAgainstFive(11, 1.0 / 60.0));
    }

    [Fact]
    public void A_battle_of_five_archers_against_five_orcs_runs_headless_to_its_end()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(5);
        var main = stage.Main;
        main.level = 2;
        for (int i = 0; i < 5; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            var archer = main.playerDwarfs[i];
            archer.Position = i;
            archer.GiveItem(ItemHelpers.Instance.GetItem("Wooden Bow", "normal", true)!);
            Assert.Equal(Profession.Archer, archer.GetProfession());
        }
        var used = new List<int>();
        for (int i = 0; i < 5; i++)
            main.enemyOrcs.Add(EnemyDatabase.Instance.GetRandomOrcForLevel(main.level, main.currentBiome, used, []));

        stage.StartBattle();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 180);

        Assert.True(ended, "the battle did not end within three minutes of game time");
        Assert.True(main.battleStats.Values.Sum(s => s["damageDealt"]) > 0d, "the archers dealt nothing");
    }

    /// <summary>
    /// Two priests against one orc archer that outranges them: the priests' staff only heals, the archer stands off
    /// and its arrows are healed away, so neither side can fall. The charge ends it: the priests drop their staves'
    /// range, walk into the archer and nobody heals any more.
    /// </summary>
    [Fact]
    public void Priests_held_off_by_an_orc_archer_never_end_the_battle_until_the_charge_is_ordered()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(16);
        var main = stage.Main;
        main.level = 3;
        for (int i = 0; i < 2; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
            main.playerDwarfs[i].GiveItem(ItemHelpers.Instance.GetItem("Divine Staff", "normal", true)!);
            Assert.Equal(Profession.Priest, main.playerDwarfs[i].GetProfession());
        }
        main.enemyOrcs.Add(EnemyDatabase.Instance.GetRandomOrcForLevel(main.level, main.currentBiome, [], []));

        stage.StartBattle();
        bool endedAlone = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 10);

        Assert.False(endedAlone, "the stand-off ended by itself");
        var archer = Assert.Single(stage.EnemySide.teamMembersCombat);
        Assert.Equal(Profession.Archer, archer.dwarfStats.profession);
        Assert.Equal(2, stage.PlayerSide.GetNumMembersAlive());
        Assert.True(stage.Battle.IsChargeAvailable());

        stage.Battle.ChargeOrder();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 5);

        Assert.True(ended, "the charge did not end the battle within five minutes");
        Assert.True(main.battleStats.Values.Sum(s => s["damageDealt"]) > 0d, "the priests never struck the archer");
    }

    /// <summary>The clan's recruits, each at its place in the formation.</summary>
    private static void Recruits(MainManager main, int count)
    {
        for (int i = 0; i < count; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
        }
    }

    [Fact]
    public void A_troll_raid_runs_to_its_end_headless()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(7);
        var main = stage.Main;
        main.level = 5;
        main.battleType = MainManager.BattleType.RaidTroll;
        Recruits(main, 5);
        main.enemyTrolls.Add(EnemyDatabase.Instance.GetCaveTroll(1));

        stage.StartBattle();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 5);

        Assert.True(ended, "the raid did not end within five minutes");
        Assert.True(main.battleStats.Values.Sum(s => s["damageReceived"]) > 0d, "the troll dealt nothing");
    }

    [Fact]
    public void An_endless_battle_runs_until_the_clan_falls()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(9);
        var main = stage.Main;
        main.level = 5;
        main.battleType = MainManager.BattleType.Endless;
        main.battleMode = MainManager.BattleMode.Eternal;
        Recruits(main, 2);

        stage.StartBattle();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 10);

        Assert.True(ended, "the endless battle did not end within ten minutes");
        Assert.Equal(2, main.battleStats.Count);
        Assert.True(main.battleStats.Values.Sum(s => s["damageDealt"]) > 0d, "the clan never struck a wave");
    }
}
