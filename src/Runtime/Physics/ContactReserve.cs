using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Fills the physics library's pool of contacts as a level starts. The library makes a contact the
/// first time its world holds more fixture pairs than ever before, and keeps ended ones for the
/// next; in play that falls on a frame that makes nothing else (the character touching a second
/// wall). After the world's first step, a moving fixture is paired with fixtures of still bodies
/// well apart from it, through the library's own broad-phase callback. None of those pairs touches,
/// so nothing is reported or woken (the bodies of a first step are all awake); the next step finds
/// them apart and puts their contacts in the pool, where later pairs take them.
/// </summary>
internal static class ContactReserve
{
    /// <summary>Contacts made ahead: the levels touch at most a few more fixture pairs in play than at their start.</summary>
    public const int Contacts = 16;

    /// <summary>Fat bounds this far apart stay apart until the next step, however the moving fixture moves.</summary>
    private const float Apart = 16f;

    public static void Fill(World world)
    {
        if (MovingFixture(world) is not { } moving)
        {
            return;
        }

        var broadPhase = world.ContactManager.BroadPhase;
        broadPhase.GetFatAABB(moving.ProxyId, out var movingBounds);
        var made = 0;
        foreach (var body in world.BodyList)
        {
            if (body.BodyType != BodyType.Static || !body.Enabled)
            {
                continue;
            }

            foreach (var fixture in body.FixtureList)
            {
                for (var child = 0; child < fixture.ProxyCount && made < Contacts; child++)
                {
                    var proxy = fixture.Proxies[child].ProxyId;
                    broadPhase.GetFatAABB(proxy, out var bounds);
                    if (FarApart(movingBounds, bounds))
                    {
                        var before = world.ContactManager.ContactCount;
                        world.ContactManager.OnBroadphaseCollision(moving.ProxyId, proxy);
                        made += world.ContactManager.ContactCount - before;
                    }
                }
            }
        }
    }

    /// <summary>A fixture of an awake, moving body, whose contacts the next step looks at.</summary>
    private static FixtureProxy? MovingFixture(World world)
    {
        foreach (var body in world.BodyList)
        {
            if (body.BodyType == BodyType.Dynamic && body.Enabled && body.Awake)
            {
                foreach (var fixture in body.FixtureList)
                {
                    if (fixture.ProxyCount > 0)
                    {
                        return fixture.Proxies[0];
                    }
                }
            }
        }

        return null;
    }

    private static bool FarApart(in AABB a, in AABB b) =>
        a.LowerBound.X - b.UpperBound.X > Apart || b.LowerBound.X - a.UpperBound.X > Apart
        || a.LowerBound.Y - b.UpperBound.Y > Apart || b.LowerBound.Y - a.UpperBound.Y > Apart;
}
