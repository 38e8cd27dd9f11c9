using Jetpack.Runtime.Physics;

namespace Jetpack.Game;

/// <summary>
/// The armed flag of a component that takes something once per touch (the crystal counter, the fuel
/// tank, contact damage): it acts on a beginning contact with objects of one tag only while armed and
/// disarms itself then; every physics step such a contact lasts keeps it disarmed, and the contact's
/// end arms it again. This keeps the lasting and the ending halves in one place.
/// </summary>
public static class TagLatch
{
    /// <summary>Disarms while a contact with an object tagged <paramref name="tag"/> lasts.</summary>
    public static void Lasts(ref bool armed, Shape other, string tag)
    {
        if (other.Owner.Tag == tag)
        {
            armed = false;
        }
    }

    /// <summary>Arms again when a contact with an object tagged <paramref name="tag"/> ends.</summary>
    public static void Ends(ref bool armed, Shape other, string tag)
    {
        if (other.Owner.Tag == tag)
        {
            armed = true;
        }
    }
}
