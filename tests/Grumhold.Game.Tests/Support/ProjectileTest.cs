using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// A battle with the projectile templates registered and the battle's pool, where units stand at
/// chosen points with a hit box on their side's layer. Failures inside callbacks fail the test.
/// </summary>
public abstract class ProjectileTest : BattleTest
{
    protected ProjectileTest()
    {
        EngineCore.RequireCurrent().RethrowExceptions = true;
        ProjectileTemplates.Register(EngineCore.RequireCurrent().Templates);
        Pool = ObjectPoolingManager.Require();
        StepFrames(1);
    }

    internal ObjectPoolingManager Pool { get; }

    /// <summary>A started unit at a point, with a hit box of that radius that contacts and blasts find.</summary>
    internal DwarfCombat UnitAt(UnitSheet sheet, float x, float y = 0f, float hitBox = 0.2f)
    {
        var unit = Unit(sheet);
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.GameObject.Layer = sheet.isPlayer ? GameLayers.Player : GameLayers.Enemy;
        unit.GameObject.AddComponent<CircleCollider2D>().Radius = hitBox;
        unit.GameObject.AddComponent<CombatDummy>();
        StepFrames(1);
        return unit;
    }

    /// <summary>A shooter whose every hit is exact: fixed base and ultimate numbers, one attack a second.</summary>
    internal static UnitSheet Shooter(bool isPlayer = true, int dexterity = 0, params string[] specialItems) => new()
    {
        isPlayer = isPlayer,
        dexterity = dexterity,
        specialItems = [.. specialItems],
        stats = new() { [Grumhold.Game.Common.SecondaryStat.attackSpeed] = 100f },
    };

    internal static void FixNumbers(DwarfCombat unit, int baseAttack, int ultimate)
    {
        unit.dwarfStats.baseAttackNumbers = [baseAttack];
        unit.dwarfStats.ultimateAttackNumbers = [ultimate];
    }

    internal static float HealthLost(DwarfCombat unit) => unit.dwarfStats._maxHealth - unit.dwarfStats.currentHealth;

    internal ArrowBehaviour PooledArrow(bool isPlayer = true) =>
        Pool.GetPooledArrow(isPlayer)!.GetComponent<ArrowBehaviour>()!;
}
