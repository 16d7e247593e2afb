using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

/// <summary>Unit-like bodies for the physics tests: a circle body on a side's layer, walking by a force.</summary>
internal static class Units
{
    public const double Step = 0.02; // one frame = one fixed step

    public static ContactLog Spawn(string name, float x, int layer, float walkForce = 0f, bool trigger = false, float y = 0f)
    {
        var log = Body(name, x, layer, trigger, y).GameObject.AddComponent<ContactLog>();
        log.WalkForce = new Vector2(walkForce, 0f);
        return log;
    }

    /// <summary>The bare body of a unit: a 0.25 circle, no gravity, no turning.</summary>
    public static Rigidbody2D Body(string name, float x, int layer, bool trigger = false, float y = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;
        circle.IsTrigger = trigger;
        return body;
    }
}
