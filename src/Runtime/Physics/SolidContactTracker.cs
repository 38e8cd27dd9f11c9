using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Turns the library's touching fixtures into solid contacts between shapes. A capsule has three
/// fixtures and may touch with several at once, so each pair of shapes counts its touching fixtures:
/// the contact begins at the first and ends with the last. The normal and point are those of the
/// beginning; the end repeats them. The pairs are values in the dictionary, so a contact beginning
/// allocates nothing once the dictionary has grown to the level's busiest moment.
/// </summary>
internal sealed class SolidContactTracker(ContactEvents events)
{
    // Room for the pairs a busy level touches at once. Naming the key's comparer makes it as the
    // world is made; left out, the program's first contact to end would make it.
    private readonly Dictionary<PairKey, SolidPair> pairs = new(64, EqualityComparer<PairKey>.Default);

    /// <summary>The library's begin callback; returning true keeps the contact.</summary>
    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not ShapeEntry a || contact.FixtureB.Tag is not ShapeEntry b)
        {
            return true;
        }

        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, PairKey.Of(a, b), out var known);
        if (!known)
        {
            pair = new SolidPair { A = a.Id < b.Id ? a : b, B = a.Id < b.Id ? b : a };
        }

        pair.Touching++;
        if (pair.Touching == 1)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            var aToB = normal.ToNumerics();
            pair.Normal = pair.A == a ? aToB : -aToB;
            pair.Point = MiddleOf(points, contact.Manifold.PointCount);
            events.Add(ContactMoment.SolidBegin, pair.A, pair.B, pair.Normal, pair.Point);
        }

        return true;
    }

    /// <summary>The library's end callback: fixtures separated, or one was removed.</summary>
    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not ShapeEntry a || contact.FixtureB.Tag is not ShapeEntry b)
        {
            return;
        }

        var key = PairKey.Of(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (Unsafe.IsNullRef(ref pair))
        {
            return;
        }

        pair.Touching--;
        if (pair.Touching == 0)
        {
            var ended = pair;
            pairs.Remove(key);
            events.Add(ContactMoment.SolidEnd, ended.A, ended.B, ended.Normal, ended.Point);
        }
    }

    private static System.Numerics.Vector2 MiddleOf(in FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points, int count) =>
        count >= 2 ? (points[0].ToNumerics() + points[1].ToNumerics()) / 2f : points[0].ToNumerics();

    private struct SolidPair
    {
        public ShapeEntry A;
        public ShapeEntry B;
        public int Touching;
        public System.Numerics.Vector2 Normal;
        public System.Numerics.Vector2 Point;
    }
}
