using Grumhold.Game.Tests.Common;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// A headless engine with the game's persistent managers, the battle's pool, a battle controller and the two sides, and units
/// built from a few stats, started and ready for combat. Steps advance fixed frames of 0.02 s.
/// </summary>
public abstract class BattleTest : IDisposable
{
    protected const double Frame = 0.02;

    private readonly HeadlessRunner runner = new(GameProjectSettings.Create(), seed: 7);

    /// <param name="announcements">The texts of the battle's announcement lists, as the game has them once its
    /// language is set; without it the battle has those of the text tables (none here). Built once the
    /// language is set and before the battle controller wakes, since it draws its retreat line then.</param>
    protected BattleTest(Func<string, string, string?>? announcements = null)
    {
        TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        Run = MainManager.Instance!;
        Assert.True(runner.StepUntil(LocalizationManager.Require().IsInitialized, maxFrames: 10));
        if (announcements is not null)
            DwarfDatabase.Initialize(announcements);
        // The battlefield always has its pool: units, shots and hits take their effects and numbers from it.
        BattlefieldSceneBuilder.CreatePool();
        Battle = new GameObject(nameof(BattleManager)).AddComponent<BattleManager>();
        PlayerSide = NewSide(true);
        EnemySide = NewSide(false);
        runner.Step(1, Frame);
    }

    internal MainManager Run { get; }

    internal BattleManager Battle { get; private set; }

    internal TeamManager PlayerSide { get; }

    internal TeamManager EnemySide { get; }

    /// <summary>A unit of the given sheet on its side, started.</summary>
    internal DwarfCombat Unit(UnitSheet sheet)
    {
        var side = sheet.isPlayer ? PlayerSide : EnemySide;
        var unit = new GameObject("Unit") { Tag = sheet.isPlayer ? "Player" : "Enemy" };
        unit.Transform.SetParent(side.Transform, false);
        DwarfStats stats = sheet.trainingDummy ? unit.AddComponent<TrainingDummyStats>() : unit.AddComponent<DwarfStats>();
        Fill(stats, sheet);
        var combat = unit.AddComponent<DwarfCombat>();
        runner.Step(1, Frame);
        return combat;
    }

    /// <summary>Puts the sheet's numbers on a stat sheet; artifacts go to the unit's display, made when it has none.</summary>
    internal static void Fill(DwarfStats stats, UnitSheet sheet)
    {
        stats.isPlayer = sheet.isPlayer;
        stats.race = sheet.race;
        stats._maxHealth = stats.currentHealth = sheet.maxHealth;
        stats._maxMana = sheet.maxMana;
        stats.intelligence = sheet.intelligence;
        stats.dexterity = sheet.dexterity;
        stats.strength = sheet.strength;
        stats.wisdom = sheet.wisdom;
        stats.ultimate = sheet.ultimate;
        stats.damageType = sheet.damageType;
        foreach (var element in EnumNames<DamageType>.Members)
            stats.resistances[element] = sheet.resistances.GetValueOrDefault(element);
        foreach (var (stat, value) in sheet.stats)
            stats._secondaryStats[stat] = value;
        stats.specialItems.AddRange(sheet.specialItems);
        if (sheet.artifacts.Count > 0)
        {
            var artifacts = stats.GetComponentInChildren<ArtifactController>(true);
            if (artifacts is null)
            {
                var holder = new GameObject("Artifacts");
                holder.Transform.SetParent(stats.Transform, false);
                holder.AddComponent<SpriteRenderer>();
                artifacts = holder.AddComponent<ArtifactController>();
            }
            artifacts.artifact1 = sheet.artifacts[0];
            artifacts.artifact2 = sheet.artifacts.Count > 1 ? sheet.artifacts[1] : null;
            foreach (var artifact in sheet.artifacts)
                stats.AddUseArtifacts(artifact);
        }
        stats.profession = sheet.profession;
        stats.weaponType = sheet.weaponType;
        stats.speed = sheet.speed;
        stats.SetMovementSpeed(sheet.speed);
        stats._maxRange = sheet.maxRange;
        if (sheet.baseAttack > 0)
            stats.baseAttackNumbers = [sheet.baseAttack];
    }

    /// <summary>A unit built from its side's template at (x, ground), started.</summary>
    internal DwarfCombat TemplateUnit(UnitSheet sheet, float x, Dwarf? look = null)
    {
        var templates = EngineCore.RequireCurrent().Templates;
        if (!templates.Contains(BattleTemplates.DwarfUnit))
            BattleTemplates.Register(templates);
        var side = sheet.isPlayer ? PlayerSide : EnemySide;
        var unit = EngineObject.Instantiate(sheet.isPlayer ? BattleTemplates.DwarfUnit : BattleTemplates.OrcUnit, side.Transform);
        var stats = unit.GetComponent<DwarfStats>()!;
        Fill(stats, sheet);
        unit.Transform.Position = new System.Numerics.Vector3(x, stats.GetGround(), 0f);
        if (look is not null)
            unit.GetComponent<DwarfOutfitter>()!.CreateDwarfFromData(look);
        runner.Step(1, Frame);
        return unit.GetComponent<DwarfCombat>()!;
    }

    internal DwarfCombat Unit(bool isPlayer = true) => Unit(new UnitSheet { isPlayer = isPlayer });

    internal static DamageAndEffectContainer Hit(DwarfCombat attacker, float damage, string source = "BasicAttack",
        DamageType? element = null) =>
        new(attacker, damage)
        {
            source = source,
            damageType = element ?? attacker.dwarfStats.damageType,
            canCrit = false,
            impactForce = default,
        };

    /// <summary>Replaces the battle controller with one of a raid battle of that kind.</summary>
    internal void StartRaid(MainManager.BattleType raid)
    {
        Run.battleType = raid;
        EngineObject.DestroyImmediate(Battle.GameObject);
        Battle = new GameObject(nameof(BattleManager)).AddComponent<BattleManager>();
        Battle.SetManager(PlayerSide, true);
        Battle.SetManager(EnemySide, false);
    }

    /// <summary>Rune effects of a side that tests can tune.</summary>
    internal FakeRuneEffects RunesOf(TeamManager side)
    {
        var runes = new FakeRuneEffects();
        side.persistentEffects = runes;
        return runes;
    }

    internal void StepSeconds(double seconds) => runner.StepSeconds(seconds, Frame);

    internal void StepFrames(int frames) => runner.Step(frames, Frame);

    /// <summary>Advances the given seconds in frames of another length (the fixed step stays 0.02 s).</summary>
    internal void StepSeconds(double seconds, double frame) => runner.StepSeconds(seconds, frame);

    /// <summary>Input for the next frames, one frame each.</summary>
    internal void QueueInput(params InputFrame[] frames) => runner.QueueInput(frames);

    internal static Item Artifact(string title, int battleUses, bool unique = false)
    {
        var item = new Item(7, title.Replace(' ', '_'), title, "Artifact", 100) { description = unique ? "UNIQUE" : "" };
        item.specialStats["battleUses"] = battleUses;
        return item;
    }

    private static TeamManager NewSide(bool isPlayer)
    {
        var side = new GameObject(isPlayer ? "PlayerSide" : "EnemySide").AddComponent<TeamManager>();
        side.isPlayer = isPlayer;
        return side;
    }

    public void Dispose()
    {
        runner.Dispose();
        GC.SuppressFinalize(this);
    }
}
