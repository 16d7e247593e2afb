/*
 * Registers builders under prefab paths in the current engine's templates, so that an ultimate
 * asking for such a path gets a light object made here. Thrown objects and the boar are registered
 * separately, and a test calls the one it needs before the ultimate fires. Launched afterwards
 * picks the thrown objects out of the scene by name. An engine must be current when registering.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// Stand-in templates for what the melee ultimates launch: thrown objects that only carry their
/// origin (no flight rules, no hit box), and a boar unit with the boar controller and look.
/// </summary>
internal static class UltimateTemplates
{
    public const string Axe = "Combat/Prefabs/ThrowingAxe";
    public const string Shuriken = "Combat/Prefabs/Shuriken";
    public const string Chakram = "Combat/Prefabs/Chakram";
    public const string Thunderwave = "Combat/Prefabs/Thunderwave";
    public const string Boar = "Combat/Prefabs/Boar";

    public static void RegisterThrown()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        foreach (var path in new[] { Axe, Shuriken, Chakram, Thunderwave })
        {
            // A path that is already registered keeps its builder, so repeated calls do no harm
            // and a test can put its own template in first.
            if (!templates.Contains(path))
                templates.Register(path, () => BuildThrown(path));
        }
    }

    public static void RegisterBoar()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        if (!templates.Contains(Boar))
            templates.Register(Boar, BuildBoar);
    }

    /// <summary>The launched objects of a template, oldest first.</summary>
    public static List<Projectile> Launched(string path) =>
        GameObject.FindObjectsOfType<Projectile>().FindAll(p => p.GameObject.Name == path);

    private static GameObject BuildThrown(string path)
    {
        // The object is named with its full path because Launched compares names with that path; a
        // shorter name would make it find nothing.
        var thrown = new GameObject(path) { Layer = GameLayers.ArrowPlayer };
        thrown.AddComponent<Projectile>();
        // Without gravity a thrown object is not pulled off its course.
        thrown.AddComponent<Rigidbody2D>().GravityScale = 0f;
        thrown.AddComponent<SpriteRenderer>();
        var sprite = new GameObject("Sprite");
        sprite.Transform.SetParent(thrown.Transform, false);
        sprite.AddComponent<SpriteRenderer>();
        return thrown;
    }

    private static GameObject BuildBoar()
    {
        var root = new GameObject("Boar") { Tag = "Player", Layer = GameLayers.Player };
        var stats = root.AddComponent<DwarfStats>();
        var body = root.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 0f;
        BattleTemplates.AddBodyHitBox(root);
        var dummy = root.AddComponent<CombatDummy>();
        root.AddComponent<BoarOutfitter>();
        var combat = root.AddComponent<BoarCombat>();
        // The references between the parts are set by hand: the combat part reads the unit's
        // stats, and the dummy must know the combat part. Both components have to exist before
        // they can be joined.
        combat.dwarfStats = stats;
        dummy.dwarfCombat = combat;
        return root;
    }
}
