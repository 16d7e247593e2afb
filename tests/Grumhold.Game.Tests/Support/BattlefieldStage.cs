using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// The game's build list with the real battlefield scene and the test unit templates, the run state,
/// the settings and the scene control: fill the unit lists, load the battlefield and step.
/// </summary>
internal sealed class BattlefieldStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly SceneStage stage = new(firstScene: SceneBuildList.EventScene);

    /// <param name="standingUnits">Units that stand where they spawn (for the sides and spawners);
    /// without it the battlefield builds the game's own units, which walk and fight.</param>
    public BattlefieldStage(bool standingUnits = true)
    {
        if (standingUnits)
            TestUnitTemplates.Register(stage.Run.Core.Templates);
        GameContent.EnsureCreated();
        // The game has set its language, and so built the announcement lists, long before any battle;
        // the battle draws its opening and retreat lines from the game's generator, so a battle without
        // them would play out differently from the game's.
        DwarfDatabase.Initialize(static (_, key) => key);
    }

    public HeadlessRunner Run => stage.Run;

    public MainManager Main => stage.Main;

    public SaveDataManager.PlayerSettings Settings => SaveDataManager.Instance!.playerSettings;

    public string[] Loaded => stage.Loaded;

    public BattleManager Battle => BattleManager.Instance!;

    public TeamManager PlayerSide => Battle.managerPlayer!;

    public TeamManager EnemySide => Battle.managerEnemy!;

    public T Spawner<T>() where T : Behaviour => GameObject.FindObjectOfType<T>()!;

    /// <summary>A clan dwarf or enemy record: stamina 10 gives 100 health.</summary>
    public static Dwarf Record(int id, Race race = Race.Dwarf, int position = -1, int bounty = 0)
    {
        var dwarf = UnitFixtures.NewDwarf(id, name: race + " " + id);
        dwarf.race = race;
        dwarf.position = position;
        dwarf.bounty = bounty;
        return dwarf;
    }

    public void StartBattle()
    {
        Run.Load(SceneBuildList.Battlefield);
        Run.Step(1, Frame);
    }

    public void StepSeconds(double seconds, double frame = Frame) => Run.StepSeconds(seconds, frame);

    /// <summary>Kills a unit as its death sequence would: it dies, and its side hears of it with the killer.</summary>
    public static void Kill(DwarfCombat unit, DwarfCombat killer)
    {
        // An executing hit: the unit's own death sequence signals its side.
        unit.ReceiveDamage(new DamageAndEffectContainer(killer, 1f), true, true, false);
    }

    public void Dispose() => stage.Dispose();
}
