using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield;

// Pooled frostbolts and ravens; replaced by the pools' developer. This stand-in builds a fresh one
// per call (no reuse) with the side's layer and mirrored sprite, as the pool would.
public partial class ObjectPoolingManager
{
    public FrostboltBehaviour? GetPooledFrostbolt(bool isPlayer) =>
        Fresh<FrostboltBehaviour>(SpellTemplates.Frostbolt, isPlayer, f => f.Init());

    public RavenProjectileBehaviour? GetPooledRaven(bool isPlayer) =>
        Fresh<RavenProjectileBehaviour>(SpellTemplates.Raven, isPlayer, r => r.Init());

    /// <summary>No pooled arrows yet: every caller already skips a missing one.</summary>
    public ArrowBehaviour? GetPooledArrow(bool isPlayer) => null;

    private static T? Fresh<T>(string path, bool isPlayer, Action<T> init) where T : class
    {
        var made = EngineCore.RequireCurrent().Templates.TryInstantiate(path);
        if (made is null)
            return null;
        if (!isPlayer)
        {
            made.Layer = LayerMask.ArrowEnemy;
            if (made.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.FlipX = true;
        }
        var component = made.GetComponent<T>();
        if (component is not null)
            init(component);
        return component;
    }
}
