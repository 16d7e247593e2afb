using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

/// <summary>Walks by a force each fixed step and writes every contact callback down; can act inside them.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = [];
    public Vector2 WalkForce;

    /// <summary>Runs once, inside the first enter callback.</summary>
    public Action<ContactLog, GameObject>? OnFirstEnter;

    /// <summary>
    /// The object needs a Rigidbody2D before WalkForce is set.
    /// </summary>
    public Rigidbody2D Body => GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// "Collision" counts enter, stay and exit together; a longer prefix narrows it.
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected override void FixedUpdate()
    {
        if (WalkForce != Vector2.Zero)
            Body.AddForce(WalkForce);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision.GameObject);

    protected override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision.GameObject);

    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other.GameObject);

    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other.GameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other.GameObject);

    private void Note(string what, GameObject other)
    {
        Events.Add($"{what} {other.Name} @{Time.FrameCount}");
        if (what.EndsWith("Enter", StringComparison.Ordinal) && OnFirstEnter is { } act)
        {
            // Cleared before the call, so an enter callback caused by the action cannot run it
            // again.
            OnFirstEnter = null;
            act(this, other);
        }
    }
}
