using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Grumhold.Engine;

/// <summary>Two colliders touching, as the contact tracker remembers them between steps.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public AetherContact? Contact;
    public bool AIsFixtureA;
    public long Stamp;
}
