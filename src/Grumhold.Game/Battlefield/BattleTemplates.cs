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

    /// <summary>Radius of a unit's body hit box.</summary>
    public const float BodyRadius = 0.15f;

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
        var hitBox = root.AddComponent<CircleCollider2D>();
        hitBox.Radius = BodyRadius;
        hitBox.Offset = new Vector2(0f, BodyRadius);
        hitBox.Friction = 0f;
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

        if (!isPlayer)
            outfitter.FlipAllRenderers(true);
        return root;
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
        effects.LocalPosition = new Vector3(0f, BodyRadius, 0f);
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
