using nkast.Aether.Physics2D.Dynamics;

namespace Grumhold.Bench;

/// <summary>Reads of a bare Aether world the figures need.</summary>
internal static class AetherContacts
{
    /// <summary>How many of the world's contacts touch after its last step.</summary>
    public static int CountTouching(World world)
    {
        int touching = 0;
        var head = world.ContactManager.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (c.IsTouching)
                touching++;
        }
        return touching;
    }
}
