using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The spell, healing and summoned projectiles, built in code under the paths the casters load them
/// by. Each is a root with its body, a trigger hit area, a sprite and an animator, and its component.
/// </summary>
public static class SpellTemplates
{
    public const string Frostbolt = "Combat/Prefabs/Frostbolt";
    public const string Kugelblitz = "Combat/Prefabs/Kugelblitz";
    public const string Thunderwave = "Combat/Prefabs/Thunderwave";
    public const string Tornado = "Combat/Prefabs/Tornado";
    public const string Skull = "Combat/Prefabs/Skull";
    public const string Inferno = "Combat/Prefabs/Inferno";
    public const string Disintegrate = "Combat/Prefabs/Disintegrate";
    public const string ChainHeal = "Combat/Prefabs/ChainHeal";
    public const string RimuBerry = "Combat/Prefabs/RimuBerry";
    public const string Raven = "Combat/Prefabs/Raven";
    public const string HealFlash = "Combat/Prefabs/HealFlash";
    public const string CelestialArrow = "Combat/Prefabs/CelestialArrow";
    // Built with the arrows and thrown weapons; named here because the ultimates load them.
    public const string PiercingArrow = "Combat/Prefabs/PiercingArrow";
    public const string Grenade = "Combat/Prefabs/Grenade";
    public const string Phoenix = "Combat/Prefabs/Phoenix";

    public static void Register(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(Frostbolt, () => Flying<FrostboltBehaviour>("Frostbolt", GameLayers.ArrowPlayer, 0.08f, 0f));
        registry.Register(Thunderwave, () => Flying<ThunderwaveBehaviour>("Thunderwave", GameLayers.ArrowPlayer, 0.3f, 0f));
        registry.Register(Tornado, () => Flying<TornadoBehaviour>("Tornado", GameLayers.ArrowPlayer, 0.3f, 0f));
        registry.Register(Skull, () => Flying<SkullBehaviour>("Skull", GameLayers.ArrowPlayer, 0.08f, 1f));
        registry.Register(RimuBerry, () => Flying<RimuBerryBehaviour>("RimuBerry", GameLayers.HealPlayer, 0.06f, 1f));
        registry.Register(Raven, () =>
        {
            var raven = Flying<RavenProjectileBehaviour>("Raven", GameLayers.ArrowPlayer, 0.1f, 1f);
            raven.Tag = "Raven";
            return raven;
        });
        registry.Register(Kugelblitz, () => Drawn<KugelblitzBehaviour>("Kugelblitz"));
        registry.Register(ChainHeal, () => Drawn<ChainHealBehaviour>("ChainHeal"));
        registry.Register(Inferno, () => Drawn<InfernoBehaviour>("Inferno"));
        registry.Register(Disintegrate, () => Drawn<DisintegrateBehaviour>("Disintegrate"));
        registry.Register(HealFlash, () => Drawn<HealProjectileBehaviour>("HealFlash"));
    }

    /// <summary>A projectile with a body (gravity as given) and a circular trigger.</summary>
    private static GameObject Flying<T>(string name, int layer, float radius, float gravity) where T : Behaviour, new()
    {
        var root = Drawn<T>(name, addComponent: false);
        root.Layer = layer;
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = gravity;
        var area = root.AddComponent<CircleCollider2D>();
        area.Radius = radius;
        area.IsTrigger = true;
        root.AddComponent<T>();
        return root;
    }

    /// <summary>A sprite with an animator and the component, without physics of its own.</summary>
    private static GameObject Drawn<T>(string name, bool addComponent = true) where T : Behaviour, new()
    {
        var root = new GameObject(name) { Layer = GameLayers.IgnoreCollision };
        root.Transform.LocalPosition = Vector3.Zero;
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Animator>();
        if (addComponent)
            root.AddComponent<T>();
        return root;
    }
}
