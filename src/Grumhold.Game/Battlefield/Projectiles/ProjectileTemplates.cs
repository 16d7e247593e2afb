/*
 * Register hands the registry one factory per path. A factory usually calls Body for the shared
 * physics, sprite and animator parts, then adds the behaviour, through With when nothing else
 * needs wiring. Trails and Trail add child emitters, which the factory stores in the behaviour's
 * public fields. The behaviour goes on after Body has finished, so its lookups of sibling
 * components in Awake find them. State names and clip lengths here have to agree with the names
 * and delays the behaviours use.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The projectile templates, built in code and registered under the paths the launchers load. Each is
/// a trigger collider on a rigid body with a sprite, an animator holding the states its component
/// plays, and the component itself; trails are child particle emitters. Art loads by path and may be missing.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// These strings are the lookup keys; a launcher that loads by a different spelling would not
    /// find its template.
    /// </summary>
    public const string Arrow = "Combat/Prefabs/Arrow";
    public const string PiercingArrow = "Combat/Prefabs/PiercingArrow";
    public const string Phoenix = "Combat/Prefabs/Phoenix";
    public const string Fireball = "Combat/Prefabs/Fireball";
    public const string CelestialArrow = "Combat/Prefabs/CelestialArrow";
    public const string ThrowingAxe = "Combat/Prefabs/ThrowingAxe";
    public const string Chakram = "Combat/Prefabs/Chakram";
    public const string Shuriken = "Combat/Prefabs/Shuriken";
    public const string Grenade = "Combat/Prefabs/Grenade";
    public const string Cannonball = "Combat/Prefabs/Cannonball";
    public const string Raven = "Combat/Prefabs/Raven";
    public const string Tornado = "Combat/Prefabs/Tornado";

    /// <summary>
    /// One looping flight state per kind of shell; a new kind needs its name here, or the animator
    /// has no such state to play.
    /// </summary>
    private static readonly string[] CannonballStates =
    [
        "cannonball", "cannonball_corrosive", "cannonball_disruptor", "cannonball_explosive", "cannonball_galvanic",
        "cannonball_incendiary", "cannonball_shattering", "cannonball_shrapnel", "cannonball_subzero",
    ];

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(Arrow, () =>
        {
            // Each tuple is state name, clip length in seconds and whether it loops. Gravity 1
            // bends the arrow's path into an arc, where the piercing arrow below has 0 and flies
            // level.
            var root = Body("Arrow", mass: 0.1f, gravity: 1f, radius: 0.05f, [("arrow", 0.5f, true), ("arrow_explosive", 0.5f, true), ("arrow_shaft", 0.1f, false), ("arrow_explosion_effect", 1.1f, false)]);
            var arrow = root.AddComponent<ArrowBehaviour>();
            (arrow.poisonPS, arrow.firePS, arrow.icePS) = Trails(root);
            return root;
        });
        templates.Register(PiercingArrow, () =>
        {
            // The 1.1 seconds of arrow_explosion_effect match the wait in
            // PiercingArrowBehaviour.EndAfterBlast; change both together, or the arrow goes before
            // its blast has played or lingers after it.
            var root = Body("PiercingArrow", 0.1f, 0f, 0.08f, [("piercing_arrow", 0.5f, true), ("arrow_explosion_effect", 1.1f, false)]);
            var arrow = root.AddComponent<PiercingArrowBehaviour>();
            (arrow.poisonPS, arrow.firePS, arrow.icePS) = Trails(root);
            return root;
        });
        // The phoenix_explosion length equals the 0.4 second delay with which
        // PiercingProjectileBehaviour destroys itself.
        templates.Register(Phoenix, () => With<PiercingProjectileBehaviour>(Body("Phoenix", 0.1f, 0f, 0.2f, [("phoenix", 0.6f, true), ("phoenix_explosion", 0.4f, false)])));
        templates.Register(Fireball, () => With<StraightProjectileBehaviour>(Body("Fireball", 0.05f, 0f, 0.08f, [("fireball", 0.4f, true), ("explosion", 0.5f, false)])));
        templates.Register(CelestialArrow, () =>
        {
            // Built without Body, so this template gives it no rigid body, collider or animator,
            // only a sprite and its behaviour.
            var root = new GameObject("CelestialArrow");
            root.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/Projectiles/CelestialArrow");
            root.AddComponent<CelestialArrowBehaviour>();
            return root;
        });
        templates.Register(ThrowingAxe, () =>
        {
            var root = Body("ThrowingAxe", 0.1f, 0.2f, 0.1f, [("axe_throw", 0.3f, true), ("axe_stuck", 0.1f, false)]);
            var axe = root.AddComponent<ThrowingAxeBehaviour>();
            // The throw effect has its own child object because it needs a second renderer and
            // animator beside those of the axe.
            var effect = new GameObject("ThrowEffect");
            effect.Transform.SetParent(root.Transform, false);
            axe._rendererThrowEffect = effect.AddComponent<SpriteRenderer>();
            axe._animatorThrowEffect = effect.AddComponent<Animator>();
            return root;
        });
        templates.Register(Chakram, () => With<ChakramBehaviour>(Body("Chakram", 0.2f, 0f, 0.1f, [("chakram", 0.3f, true)])));
        templates.Register(Shuriken, () =>
        {
            var root = Body("Shuriken", 0.1f, 0f, 0.08f, []);
            // The root's renderer is turned off because the visible star is the child below.
            // ShurikenBehaviour spins only that child, so the root with its collider and trail
            // does not turn.
            root.GetComponent<SpriteRenderer>()!.Enabled = false;
            var shuriken = root.AddComponent<ShurikenBehaviour>();
            var sprite = new GameObject("ShurikenSprite");
            sprite.Transform.SetParent(root.Transform, false);
            sprite.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/Projectiles/Shuriken");
            shuriken.shurikenSpriteTransform = sprite.Transform;
            shuriken.thunderPS = Trail(root, "ThunderTrail", new Color(0.6f, 0.8f, 1f), 20f);
            return root;
        });
        templates.Register(Grenade, () =>
        {
            var root = Body("Grenade", 0.15f, 1f, 0.06f, [("grenade_gas", 0.4f, true), ("flask_toxic", 0.4f, true), ("explosion_gas", 1.2f, false)]);
            var grenade = root.AddComponent<GrenadeBehaviour>();
            (grenade.poisonPS, grenade.firePS, grenade.icePS) = Trails(root);
            return root;
        });
        templates.Register(Cannonball, () =>
        {
            // Gives ten clips: the nine shell states, looping at 0.4 seconds each, and the blast,
            // which plays once.
            var states = CannonballStates.Select(s => (s, 0.4f, true)).Append(("arrow_explosion_effect", 1.1f, false)).ToArray();
            return With<CannonballBehaviour>(Body("Cannonball", 0.05f, 0f, 0.08f, states));
        });
        templates.Register(Raven, () => With<RavenProjectileBehaviour>(Body("Raven", 0.1f, 0f, 0.1f, [("raven", 0.5f, true)])));
        templates.Register(Tornado, () => With<TornadoBehaviour>(Body("Tornado", 0.5f, 0f, 0.3f, [("tornado", 0.6f, true)])));
    }

    /// <summary>
    /// For behaviours that need no fields filled in; returns the root so that a factory fits in one
    /// expression.
    /// </summary>
    private static GameObject With<T>(GameObject root) where T : Projectile, new()
    {
        root.AddComponent<T>();
        return root;
    }

    /// <summary>A projectile body: rigid body, trigger circle, sprite and animator with the given states.</summary>
    private static GameObject Body(string name, float mass, float gravity, float radius, (string state, float length, bool loop)[] states)
    {
        // Every body starts on the player's arrow layer. An enemy's shot needs its layer changed
        // afterwards, and for a raven before Init, which reads the layer to choose its direction.
        var root = new GameObject(name) { Layer = GameLayers.ArrowPlayer };
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = mass;
        rb.GravityScale = gravity;
        // Keeps collisions and forces from turning the body, so the sprite holds the angle it is
        // given.
        rb.FreezeRotation = true;
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        // As a trigger the circle reports contacts through OnTriggerEnter2D without being stopped
        // or bounced, which lets projectiles pass through units.
        collider.IsTrigger = true;
        // The name is also the end of the art path: "Raven" loads "Sprites/Projectiles/Raven".
        // Renaming a body therefore changes which sprite it looks for.
        root.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("Sprites/Projectiles/" + name);
        var controller = new AnimatorController(name);
        foreach (var (state, length, loop) in states)
            controller.Add(new AnimationClip(state, length, loop));
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    /// <summary>
    /// The order poison, fire, ice must match the fields on the left of each assignment; all three
    /// have the same type, so the compiler would not notice a swap.
    /// </summary>
    private static (ParticleEmitter poison, ParticleEmitter fire, ParticleEmitter ice) Trails(GameObject root) =>
        (Trail(root, "PoisonTrail", new Color(0.3f, 0.9f, 0.2f), 16f),
         Trail(root, "FireTrail", new Color(1f, 0.5f, 0.1f), 16f),
         Trail(root, "IceTrail", new Color(0.6f, 0.9f, 1f), 16f));

    /// <summary>A trail left along the flight path, hidden until a shot shows it.</summary>
    private static ParticleEmitter Trail(GameObject root, string name, Color color, float perDistance)
    {
        var trailObject = new GameObject(name);
        trailObject.Transform.SetParent(root.Transform, false);
        var trail = trailObject.AddComponent<ParticleEmitter>();
        // With no emission over time, particles depend on distance alone: a rate of 16 leaves
        // about 8 along half a unit of flight, and none while the projectile stands still.
        trail.RateOverTime = 0f;
        trail.RateOverDistance = perDistance;
        trail.StartLifetime = 0.4f;
        trail.StartSpeed = 0.1f;
        trail.StartColor = color;
        // Ends on the same colour at zero alpha, so particles fade out without shifting hue.
        trail.EndColor = color.WithAlpha(0f);
        trailObject.SetActive(false);
        return trail;
    }
}
