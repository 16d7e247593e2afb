using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle's unit templates, built in code. A unit is: the root with its stat sheet, rigid body,
/// body hit box, controller and look; the rig with its anchor points and one sprite layer per look
/// slot; the effect layers; the artifact display; the poison and shine particles. The spawner fills
/// the stat sheet, places the unit, sets the drawing layer and builds the look.
/// </summary>
public static class BattleTemplates
{
    /// <summary>A unit of the player's side (tag "Player", layer "Player").</summary>
    public const string DwarfUnit = "Combat/Prefabs/Dwarf";

    /// <summary>A unit of the enemy side (layer "Enemy"), facing left: orcs and the tavern's dwarfs.</summary>
    public const string OrcUnit = "Combat/Prefabs/Orc";

    /// <summary>Half the width of a unit's body hit box: two units in melee stand twice this apart.</summary>
    public const float BodyHalfWidth = 0.22f;

    /// <summary>How far a unit's body hit box reaches below its position (its ground line): to its feet.</summary>
    public const float BodyBelow = 0.39f;

    /// <summary>How far a unit's body hit box reaches above its position: to the top of its head.</summary>
    public const float BodyAbove = 0.24f;

    public static void Register(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(DwarfUnit, () => BuildUnit(true));
        registry.Register(OrcUnit, () => BuildUnit(false));
    }

    /// <summary>A fresh unit tree of the given side.</summary>
    public static GameObject BuildUnit(bool isPlayer)
    {
        var root = new GameObject(isPlayer ? "Dwarf" : "Orc")
        {
            Tag = isPlayer ? "Player" : "Enemy",
            Layer = isPlayer ? GameLayers.Player : GameLayers.Enemy,
        };
        var stats = root.AddComponent<DwarfStats>();
        stats.isPlayer = isPlayer;
        var body = root.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        // The controller owns gravity: it is off on the ground and ramps up in the air.
        body.GravityScale = 0f;
        AddBodyHitBox(root);
        var dummy = root.AddComponent<CombatDummy>();
        dummy.dummyPosition = CombatDummy.DummyPosition.Body;
        var outfitter = root.AddComponent<DwarfOutfitter>();
        var combat = root.AddComponent<DwarfCombat>();
        combat.dwarfStats = stats;
        dummy.dwarfCombat = combat;

        Child(root.Transform, "AttackAudio");
        BuildRig(root.Transform, outfitter);
        BuildEffects(root.Transform, outfitter);

        var artifacts = Child(root.Transform, "Artifacts");
        artifacts.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        artifacts.AddComponent<SpriteRenderer>();
        artifacts.AddComponent<ArtifactController>();

        outfitter.poisonEffectPS = Child(root.Transform, "PoisonParticles").AddComponent<ParticleEmitter>();
        var shine = Child(root.Transform, "Shine");
        outfitter.shinyPS = shine.AddComponent<ParticleEmitter>();
        outfitter.shinyPS.PlayOnAwake = true;
        shine.SetActive(false);

        UnitBars.Attach(root, combat, stats, BodyAbove + 0.12f);
        if (!isPlayer)
            outfitter.FlipAllRenderers(true);
        return root;
    }

    /// <summary>
    /// The body hit box of a unit of the clan's size. A unit's position is the middle of its picture, and
    /// the strikes aimed at it come from that height down to its feet: an earthquake's waves run along
    /// the ground in front of the striker, blades are thrown and arrows fall at chest height, spells burst
    /// about the middle. So the box spans the figure, feet to head, and is wide enough that a strike
    /// aimed just beyond a unit's reach finds the one it is fighting.
    /// </summary>
    public static BoxCollider2D AddBodyHitBox(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f * BodyHalfWidth, BodyAbove + BodyBelow);
        box.Offset = new Vector2(0f, (BodyAbove - BodyBelow) / 2f);
        box.Friction = 0f;
        return box;
    }

    private static void BuildRig(Transform root, DwarfOutfitter outfitter)
    {
        var rigObject = Child(root, "Rig");
        var rig = rigObject.AddComponent<BodyAnimation>();
        var t = rigObject.Transform;

        var bodyLayer = Layer(outfitter, t, "Body", DwarfOutfitter.AnimatorRole.Body, 0);
        bodyLayer.AddComponent<BodyFrameRelay>();

        rig.Head = Child(t, "Head").Transform;
        Layer(outfitter, rig.Head, "Face", DwarfOutfitter.AnimatorRole.Face, 1);
        Layer(outfitter, rig.Head, "Hair", DwarfOutfitter.AnimatorRole.Hair, 2);

        rig.Helmet = Child(t, "HelmetPoint").Transform;
        Layer(outfitter, rig.Helmet, "dwarf_helmet", DwarfOutfitter.AnimatorRole.Helmet, 3);

        rig.ShoulderPoint = Child(t, "ShoulderPoint").Transform;
        rig.Mainhand = Child(rig.ShoulderPoint, "Mainhand").Transform;
        Layer(outfitter, rig.Mainhand, "WeaponMainhand", DwarfOutfitter.AnimatorRole.WeaponMainhand, 4);
        Layer(outfitter, rig.Mainhand, "Hand", DwarfOutfitter.AnimatorRole.Hand, 6);
        rig.Shoulder = Child(rig.ShoulderPoint, "Shoulder").Transform;
        Layer(outfitter, rig.Shoulder, "Shoulders", DwarfOutfitter.AnimatorRole.Shoulders, 5);

        rig.OffhandPoint = Child(t, "OffhandPoint").Transform;
        rig.Offhand = Child(rig.OffhandPoint, "Offhand").Transform;
        Layer(outfitter, rig.Offhand, "WeaponOffhand", DwarfOutfitter.AnimatorRole.WeaponOffhand, -2);
        Layer(outfitter, rig.Offhand, "OffhandHand", DwarfOutfitter.AnimatorRole.Offhand, -1);
        Layer(outfitter, rig.Offhand, "ShieldLayer", DwarfOutfitter.AnimatorRole.Shield, 7);
    }

    private static void BuildEffects(Transform root, DwarfOutfitter outfitter)
    {
        var effects = Child(root, "Effects").Transform;
        Layer(outfitter, effects, "HitEffect", DwarfOutfitter.AnimatorRole.HitEffect, 10);
        Layer(outfitter, effects, "HealEffect", DwarfOutfitter.AnimatorRole.HealEffect, 11);
        Layer(outfitter, effects, "BurnEffect", DwarfOutfitter.AnimatorRole.BurnEffect, 12);
        Layer(outfitter, effects, "FreezeEffect", DwarfOutfitter.AnimatorRole.FreezeEffect, 13);
        Layer(outfitter, effects, "ShockEffect", DwarfOutfitter.AnimatorRole.ShockEffect, 14);
        Layer(outfitter, effects, "ChargeEffect", DwarfOutfitter.AnimatorRole.ChargeEffect, 15);
    }

    private static GameObject Layer(DwarfOutfitter outfitter, Transform parent, string name, DwarfOutfitter.AnimatorRole role, int order)
    {
        var layer = Child(parent, name);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        var animator = layer.AddComponent<Animator>();
        outfitter.animatorPairs.Add(new DwarfOutfitter.AnimatorPair(role, animator, renderer));
        return layer;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }
}
