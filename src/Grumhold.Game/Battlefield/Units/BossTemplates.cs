/*
 * Registers one factory per template path; each runs the generic Build, which assembles a whole
 * unit from a controller, a rig and a look type. Build adds the root's components first, then the
 * rig's tree of points and sprite layers, then the head hit box, effects and bars, since later
 * steps link to objects made by earlier ones. Child makes and parents an object; Layer adds a
 * renderer and an animator to one and records both in the look's animatorPairs. The radius sets
 * the proportions and, above 0.2, selects the big boss's hit boxes.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The raid bosses', the boar's and the training dummy's unit templates, built in code. Each is an
/// enemy unit (the boar a player one) with its own controller, rig and look kind, an "ExtraAudio"
/// child, and the hit boxes its projectiles read (body, and head or shoulder for the big bosses).
/// </summary>
public static class BossTemplates
{
    public const string Troll = "Combat/Prefabs/Troll";
    public const string Spider = "Combat/Prefabs/Spider";
    public const string Dragon = "Combat/Prefabs/Dragon";
    public const string Demon = "Combat/Prefabs/Demon";
    public const string Boar = "Combat/Prefabs/Boar";
    public const string TrainingDummy = "Combat/Prefabs/TrainingDummy";

    public static void Register(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Nothing is built here: the lambda runs when it is called, and each run makes a new unit.
        // The type arguments of a line belong together, since Build links some parts by the rig's
        // and the look's type.
        registry.Register(Troll, () => Build<TrollCombat, BodyAnimationTroll, TrollOutfitter>("Troll", false, 0.3f));
        registry.Register(Spider, () => Build<SpiderCombat, BodyAnimationSpider, SpiderOutfitter>("Spider", false, 0.3f));
        registry.Register(Dragon, () => Build<DragonCombat, BodyAnimationDragon, DragonOutfitter>("Dragon", false, 0.45f));
        registry.Register(Demon, () => Build<DemonCombat, BodyAnimationDemon, DemonOutfitter>("Demon", false, 0.45f));
        registry.Register(Boar, () => Build<BoarCombat, BodyAnimationBoar, BoarOutfitter>("Boar", true, 0.15f));
        registry.Register(TrainingDummy, () => Build<DwarfCombat, BodyAnimationTrainingDummy, TrainingDummyOutfitter>("TrainingDummy", false, 0.15f));
    }

    private static GameObject Build<TCombat, TRig, TLook>(string name, bool isPlayer, float radius)
        where TCombat : DwarfCombat, new() where TRig : BodyAnimation, new() where TLook : DwarfOutfitter, new()
    {
        var root = new GameObject(name)
        {
            Tag = isPlayer ? "Player" : "Enemy",
            Layer = isPlayer ? GameLayers.Player : GameLayers.Enemy,
        };
        // The look type picks the stats, because the training dummy's controller is the plain
        // DwarfCombat and does not tell it apart.
        var stats = typeof(TLook) == typeof(TrainingDummyOutfitter) ? root.AddComponent<TrainingDummyStats>() : root.AddComponent<DwarfStats>();
        stats.isPlayer = isPlayer;
        var body = root.AddComponent<Rigidbody2D>();
        // Physics may push the unit but neither tips it over nor pulls it down, as y on this field
        // is depth in the picture.
        body.FreezeRotation = true;
        body.GravityScale = 0f;
        AddBodyHitBox(root, radius);
        var dummy = root.AddComponent<CombatDummy>();
        var look = root.AddComponent<TLook>();
        var combat = root.AddComponent<TCombat>();
        combat.dwarfStats = stats;
        // Linked only now because the controller is added after the dummy; the head hit box below
        // leads to the same controller.
        dummy.dwarfCombat = combat;
        Child(root.Transform, "AttackAudio");
        Child(root.Transform, "ExtraAudio");

        var rigObject = Child(root.Transform, "Rig");
        var rig = rigObject.AddComponent<TRig>();
        var t = rigObject.Transform;
        // The relay searches its parents for the rig, so this layer must stay below the rig's
        // object.
        Layer(look, t, "Body", DwarfOutfitter.AnimatorRole.Body, 0).AddComponent<BodyFrameRelay>();
        rig.Helmet = Child(t, "Helmet").Transform;
        // The head point lies 1.6 radii up, 0.72 for a radius of 0.45. The head hit box uses the
        // same factor, so change both together.
        rig.Helmet.LocalPosition = new Vector3(0f, radius * 1.6f, 0f);
        Layer(look, rig.Helmet, "Head", DwarfOutfitter.AnimatorRole.Helmet, 3);
        rig.ShoulderPoint = Child(t, "ShoulderPoint").Transform;
        rig.ShoulderPoint.LocalPosition = new Vector3(0f, radius, 0f);
        // Hangs under the shoulder point, so a bob of that point carries the hand and its weapon
        // along.
        rig.Mainhand = Child(rig.ShoulderPoint, "Mainhand").Transform;
        Layer(look, rig.Mainhand, "Hand", DwarfOutfitter.AnimatorRole.Hand, 6);
        Layer(look, rig.Mainhand, "WeaponMainhand", DwarfOutfitter.AnimatorRole.WeaponMainhand, 4);
        rig.Shoulder = Child(rig.ShoulderPoint, "Shoulder").Transform;
        Layer(look, rig.Shoulder, "Shoulders", DwarfOutfitter.AnimatorRole.Shoulders, 5);
        rig.OffhandPoint = Child(t, "OffhandPoint").Transform;
        rig.Offhand = Child(rig.OffhandPoint, "Offhand").Transform;
        Layer(look, rig.Offhand, "Offhand", DwarfOutfitter.AnimatorRole.Offhand, -1);
        Layer(look, rig.Offhand, "WeaponOffhand", DwarfOutfitter.AnimatorRole.WeaponOffhand, -2);
        Layer(look, t, "Hair", DwarfOutfitter.AnimatorRole.Hair, 2);
        // A second object named Body, apart from the sprite layer of that name; the spider's rig
        // moves this one. It must exist before the look's spiderBody is linked below.
        if (rig is BodyAnimationSpider spider)
            spider.Body = Child(t, "Body").Transform;
        if (look is DragonOutfitter dragon)
        {
            dragon.dragonHead = rig.Helmet.GameObject;
            dragon.dragonWing = rig.Shoulder.GameObject;
        }
        else if (look is SpiderOutfitter spiderLook)
        {
            spiderLook.spiderHead = rig.Helmet.GameObject;
            // C# does not allow a direct cast from the type parameter to this class, hence the
            // step through object. It throws if SpiderOutfitter is built with another rig.
            spiderLook.spiderBody = ((BodyAnimationSpider)(object)rig).Body!.GameObject;
        }

        // True for the radii 0.3 and 0.45. At 0.45 the head circle has its centre at 0.72 and a
        // radius of 0.18, so its top is at 0.90, level with the top of the body box.
        if (radius > 0.2f)
        {
            var head = Child(root.Transform, "HeadHitBox");
            head.Layer = root.Layer;
            head.Transform.LocalPosition = new Vector3(0f, radius * 1.6f, 0f);
            head.AddComponent<CircleCollider2D>().Radius = radius * 0.4f;
            var headDummy = head.AddComponent<CombatDummy>();
            headDummy.dwarfCombat = combat;
            headDummy.dummyPosition = CombatDummy.DummyPosition.Head;
        }

        var effects = Child(root.Transform, "Effects").Transform;
        effects.LocalPosition = new Vector3(0f, radius, 0f);
        Layer(look, effects, "HitEffect", DwarfOutfitter.AnimatorRole.HitEffect, 10);
        Layer(look, effects, "HealEffect", DwarfOutfitter.AnimatorRole.HealEffect, 11);
        Layer(look, effects, "BurnEffect", DwarfOutfitter.AnimatorRole.BurnEffect, 12);
        Layer(look, effects, "FreezeEffect", DwarfOutfitter.AnimatorRole.FreezeEffect, 13);
        Layer(look, effects, "ShockEffect", DwarfOutfitter.AnimatorRole.ShockEffect, 14);
        Layer(look, effects, "ChargeEffect", DwarfOutfitter.AnimatorRole.ChargeEffect, 15);
        var artifacts = Child(root.Transform, "Artifacts");
        artifacts.AddComponent<SpriteRenderer>();
        artifacts.AddComponent<ArtifactController>();
        look.poisonEffectPS = Child(root.Transform, "PoisonParticles").AddComponent<ParticleEmitter>();
        UnitBars.Attach(root, combat, stats, radius * 2f + 0.12f);
        // Comes after the last Layer call, so animatorPairs is complete when the renderers are
        // flipped. The boar, as a player unit, is left as built.
        if (!isPlayer)
            look.FlipAllRenderers(true);
        return root;
    }

    /// <summary>How far below its own ground line a big boss's body reaches.</summary>
    public const float BigBodyReach = 0.8f;

    // A big boss stands on a ground line above the lanes the clan walks in (the depth of the picture),
    // so a body circle around its own line would pass over the dwarfs' bodies: nobody would touch it,
    // no blow would land, and the clan would walk beneath it. Its body reaches down across those lanes.
    private static void AddBodyHitBox(GameObject root, float radius)
    {
        // The boar and the training dummy are of the clan's size and stand in its lanes.
        if (radius <= 0.2f)
        {
            BattleTemplates.AddBodyHitBox(root);
            return;
        }
        var box = root.AddComponent<BoxCollider2D>();
        // The top stays at twice the radius and the bottom at 0.8 below the ground line. A radius
        // of 0.3 gives a height of 1.4 and an offset of -0.1, so the box spans -0.8 to 0.6.
        float height = 2f * radius + BigBodyReach;
        box.Size = new Vector2(2f * radius, height);
        box.Offset = new Vector2(0f, 2f * radius - height / 2f);
        box.Friction = 0f;
    }

    private static GameObject Layer(DwarfOutfitter look, Transform parent, string name, DwarfOutfitter.AnimatorRole role, int order)
    {
        var layer = Child(parent, name);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        var animator = layer.AddComponent<Animator>();
        look.animatorPairs.Add(new DwarfOutfitter.AnimatorPair(role, animator, renderer));
        return layer;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }
}
