/*
 * Checks world matrices that were read before a change against ones worked out from scratch. The
 * test builds a three-level chain and a loose pair outside the scene, reads a matrix of each so
 * that there is something to go stale, and then makes one named change. Chain multiplies the
 * current local transforms up to the root and serves as the reference before and after the change.
 * A copy spawned from the child is checked in the same way.
 */
using System.Numerics;

namespace Jetpack.Runtime.Tests.Core;

/// <summary>A world matrix read once is kept; every change along the chain of parents must show in the next read.</summary>
public class WorldMatrixTests
{
    public static TheoryData<string> Changes => ["grandparent moved", "parent turned", "parent scaled", "child moved", "parent changed", "added under another", "detached"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AWorldMatrixReadBeforeAChangeFollowsIt(string change)
    {
        var host = TestScenes.Host(_ => { });
        var grandparent = host.Scene.Add(new SceneObject("g") { LocalPosition = new Vector3(5, 1, 0) });
        var parent = host.Scene.Add(new SceneObject("p") { LocalPosition = new Vector3(2, 0, 0), LocalRotation = new Vector3(0, 0, 30) }, grandparent);
        var child = host.Scene.Add(new SceneObject("c") { LocalPosition = new Vector3(1, 2, 0) }, parent);
        var other = host.Scene.Add(new SceneObject("o") { LocalPosition = new Vector3(-7, 3, 0), LocalScale = new Vector3(2, 2, 1) });
        var loose = new SceneObject("loose") { LocalPosition = new Vector3(4, 4, 0) };
        var looseChild = new SceneObject("loose child") { LocalPosition = new Vector3(0, 1, 0) };
        looseChild.SetParent(loose);
        // This read matters beyond its check: without it no matrix would have been worked out
        // before the change, and a stale one could not show up.
        Assert.Equal(Chain(child), child.WorldMatrix);
        Assert.Equal(Chain(looseChild), looseChild.WorldMatrix);

        var subject = child;
        switch (change)
        {
            case "grandparent moved": grandparent.LocalPosition = new Vector3(9, -4, 0); break;
            case "parent turned": parent.LocalRotation = new Vector3(0, 180, 45); break;
            case "parent scaled": parent.LocalScale = new Vector3(-1, 3, 1); break;
            case "child moved": child.LocalPosition = new Vector3(0, -6, 0); break;
            case "parent changed": parent.SetParent(other, keepWorldPosition: false); break;
            // The change happens one level above the subject. Under the other object, scaled by 2
            // and placed at (-7, 3), the loose child goes from (4, 5) to (4 x 2 - 7, 5 x 2 + 3) =
            // (1, 13).
            case "added under another": host.Scene.Add(loose, other); subject = looseChild; break;
            case "detached": child.SetParent(null, keepWorldPosition: false); break;
        }

        Assert.Equal(Chain(subject), subject.WorldMatrix);
        // The child's matrix has been read by now, so the copy must not answer with its source's
        // matrix.
        var spawned = host.Scene.Spawn(child, new Vector3(3, 3, 0), Vector3.Zero, parent);
        Assert.Equal(Chain(spawned), spawned.WorldMatrix);
    }

    /// <summary>The world matrix worked out afresh from the local transforms up the chain.</summary>
    private static Matrix4x4 Chain(SceneObject obj)
    {
        // Vectors are rows here, so the leftmost factor acts first: scale, turn, move, then the
        // parent's matrix. The child at (1, 2) under a parent turned by 30 degrees at (2, 0) comes
        // to about (1.87, 2.23), and with the grandparent at (5, 1) to (6.87, 3.23). The
        // comparison is exact, so regrouping these products may fail it by a rounding difference.
        var local = Matrix4x4.CreateScale(obj.LocalScale)
            * Matrix4x4.CreateFromYawPitchRoll(Radians(obj.LocalRotation.Y), Radians(obj.LocalRotation.X), Radians(obj.LocalRotation.Z))
            * Matrix4x4.CreateTranslation(obj.LocalPosition);
        return obj.Parent is null ? local : local * Chain(obj.Parent);
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
