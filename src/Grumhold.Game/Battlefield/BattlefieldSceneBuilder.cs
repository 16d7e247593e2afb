using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Build index 2: the battlefield. The camera and light, the pool, the battle controller, and the two
/// sides, each holding its spawners, so that every unit finds its side among its parents.
/// </summary>
public static class BattlefieldSceneBuilder
{
    public static void Build(Scene scene)
    {
        BattleClock.Restart();
        var templates = EngineCore.RequireCurrent().Templates;
        BattlefieldTemplates.Register(templates);
        UnitBars.RegisterDrops(templates);
        // Units and projectiles are registered once per engine; a run that brought its own keeps them.
        if (!templates.Contains(BattleTemplates.DwarfUnit))
            BattleTemplates.Register(templates);
        if (!templates.Contains(Projectiles.ProjectileTemplates.Arrow))
            Projectiles.ProjectileTemplates.Register(templates);
        if (!templates.Contains(BossTemplates.Troll))
            BossTemplates.Register(templates);
        if (!templates.Contains(Projectiles.SpellTemplates.Frostbolt))
            Projectiles.SpellTemplates.Register(templates);
        // The battle HUD's canvas; the quit popup opens on it.
        var hud = Common.UI.ScreenKit.Begin("BattlefieldCanvas", Common.UI.CanvasOrder.BattleHud).Canvas;
        var canvas = hud.GameObject;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();

        var light = new GameObject("GlobalLight").AddComponent<Light2D>();
        var cameraRunner = BattlefieldScenery.Build(cameraObject.Transform, light);
        var snow = Weather("Snow");
        var leaves = Weather("Leaves");

        CreatePool();

        var battle = new GameObject(nameof(BattleManager)).AddComponent<BattleManager>();
        battle.globalLightSource = light;
        battle.snowParticleSystem = snow;
        battle.leafParticleSystem = leaves;
        var victory = new GameObject("Victory");
        victory.SetActive(false);
        battle.victoryEffect = victory;

        var player = Side("TeamPlayer", true);
        var enemy = Side("TeamEnemy", false);
        player.cameraRunner = enemy.cameraRunner = cameraRunner;
        cameraRunner.teamManager = player;
        WyvernHatchling.Create(player, new Vector3(-4f, BattlefieldScenery.FeetLine + 1.8f, 0f));
        var hudParts = BattleHudBuilder.Build(hud, battle, player, enemy, cameraRunner);
        player.battleruneManager = Battlerunes(canvas.Transform, hudParts.Tooltip);
        // The rune circle acts for the clan only; the enemy side's effects do nothing.
        player.persistentEffects = new Combat.RuneCircleEffects(Common.RuneCircleManager.Instance);
        enemy.persistentEffects = new Combat.RuneCircleEffectsDummy();

        var dwarfs = Spawner<DeployDwarfs>(player, "DeployDwarfs");
        dwarfs.playerManager = player;
        dwarfs.enemyManager = enemy;
        dwarfs.portraitCreator = hudParts.Portraits;
        dwarfs.dpsMeter = hudParts.DwarfMeter;

        var orcs = Spawner<DeployOrcs>(enemy, "DeployOrcs");
        orcs.playerManager = player;
        orcs.enemyManager = enemy;
        orcs.dpsMeter = hudParts.EnemyMeter;
        battle.deployOrcs = orcs;
        Boss<DeployTrolls>(player, enemy, hudParts.EnemyMeter);
        Boss<DeploySpiders>(player, enemy, hudParts.EnemyMeter);
        Boss<DeployDragons>(player, enemy, hudParts.EnemyMeter);
        Boss<DeployDemons>(player, enemy, hudParts.EnemyMeter);
        var eternal = Spawner<DeployEternal>(enemy, nameof(DeployEternal));
        eternal.playerManager = player;
        eternal.enemyManager = enemy;
        eternal.dpsMeter = hudParts.EnemyMeter;
        battle.deployEternal = eternal;
        var dummies = Spawner<DeployTrainingDummies>(enemy, nameof(DeployTrainingDummies));
        dummies.playerManager = player;
        dummies.enemyManager = enemy;
        Spawner<EmptyEnemySideCheck>(enemy, nameof(EmptyEnemySideCheck)).enemyManager = enemy;
    }

    /// <summary>
    /// The battle's pool, with the templates of the effects and floating numbers it hands out. Every
    /// unit, shot and hit of a battle draws on it, so a battle without it is a wiring fault.
    /// </summary>
    public static ObjectPoolingManager CreatePool()
    {
        BattlefieldTemplates.Register(EngineCore.RequireCurrent().Templates);
        return new GameObject(nameof(ObjectPoolingManager)).AddComponent<ObjectPoolingManager>();
    }

    /// <summary>
    /// The battlerune controller with its rows and its full-screen effect on the HUD's canvas. The rows
    /// stay hidden until the squad's ultimates show which battlerunes take part; the effect waits, ready
    /// to play, since a battlerune that cannot play its effect never fires.
    /// </summary>
    private static Combat.BattleruneManager Battlerunes(Transform canvas, HudTooltip tooltip)
    {
        var runes = new GameObject(nameof(Combat.BattleruneManager)).AddComponent<Combat.BattleruneManager>();
        float top = BattleHudBuilder.FirstRuneRowTop;
        runes.infernoRuneUI = RuneRow(canvas, runes, Combat.BattleruneManager.Inferno, "BattleruneInferno", tooltip, top);
        runes.celestialArrowsRuneUI = RuneRow(canvas, runes, Combat.BattleruneManager.CelestialArrows, "BattleruneCelestialArrows", tooltip, top - BattleHudBuilder.RuneRowStep);
        runes.cataclysmRuneUI = RuneRow(canvas, runes, Combat.BattleruneManager.Cataclysm, "BattleruneCataclysm", tooltip, top - 2f * BattleHudBuilder.RuneRowStep);
        runes.battleruneEffectBehaviour = BattleHudBuilder.BattleruneEffect(canvas);
        return runes;
    }

    private static BattleruneUI RuneRow(Transform canvas, Combat.BattleruneManager runes, string rune, string name, HudTooltip tooltip, float y)
    {
        var row = BattleHudBuilder.RuneRow(canvas, name, Combat.BattleruneManager.SlotsOf(rune), tooltip, y, rune);
        BattleHudBuilder.RuneToggle(row.Transform, rune, runes, tooltip);
        return row;
    }

    private static TeamManager Side(string name, bool isPlayer)
    {
        var side = new GameObject(name).AddComponent<TeamManager>();
        side.isPlayer = isPlayer;
        return side;
    }

    private static T Spawner<T>(TeamManager side, string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(side.Transform, false);
        return go.AddComponent<T>();
    }

    private static void Boss<T>(TeamManager player, TeamManager enemy, DPSMeter meter) where T : DeployBosses, new()
    {
        var spawner = Spawner<T>(enemy, typeof(T).Name);
        spawner.playerManager = player;
        spawner.enemyManager = enemy;
        spawner.dpsMeter = meter;
    }

    private static ParticleEmitter Weather(string name)
    {
        var go = new GameObject(name);
        var emitter = go.AddComponent<ParticleEmitter>();
        go.SetActive(false);
        return emitter;
    }
}
