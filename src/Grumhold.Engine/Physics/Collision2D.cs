using System.Numerics;
using FixedArray2Of = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Engine;

/// <summary>
/// What a solid contact callback receives. One instance is reused for every callback of a step:
/// read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private AetherContact? contact;
    private bool receiverIsA;

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.BoundBody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.BoundBody;

    /// <summary>The other side's object: its rigid body's object, else its collider's.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other body's velocity minus the receiver's.</summary>
    public Vector2 RelativeVelocity => (Rigidbody?.Velocity ?? Vector2.Zero) - (OtherRigidbody?.Velocity ?? Vector2.Zero);

    /// <summary>Contact points; none on exit.</summary>
    public int ContactCount => contact?.Manifold.PointCount ?? 0;

    public ContactPoint2D GetContact(int index)
    {
        if (contact is null || index < 0 || index >= ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The contact has {ContactCount} points.");
        contact.GetWorldManifold(out AVector2 normal, out FixedArray2Of points);
        var n = receiverIsA ? new Vector2(-normal.X, -normal.Y) : new Vector2(normal.X, normal.Y);
        var p = points[index];
        return new ContactPoint2D(new Vector2(p.X, p.Y), n);
    }

    internal void Set(Collider2D receiver, Collider2D other, AetherContact? touching, bool isA)
    {
        OtherCollider = receiver;
        Collider = other;
        contact = touching;
        receiverIsA = isA;
    }

    /// <summary>Lets go of the last pair once the step's callbacks are done, so that it keeps neither side alive.</summary>
    internal void Forget()
    {
        OtherCollider = null!;
        Collider = null!;
        contact = null;
    }
}
