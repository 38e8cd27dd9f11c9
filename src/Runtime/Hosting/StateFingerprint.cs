using System.Numerics;
using System.Text;

namespace Jetpack.Runtime.Hosting;

/// <summary>
/// A short hash of where a run ended: the frame count, the active scene, and every object of it —
/// name, tag, layer, switched on or not, exact local position, rotation and scale — with the kinds of
/// its components and whether each is enabled, plus any extra values the caller adds (the game's own
/// report: health, flags, counts). Two runs of the same replay end with the same fingerprint exactly
/// when they end in the same state, to the last bit of every position.
/// </summary>
public sealed class StateFingerprint
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private ulong hash = OffsetBasis;

    /// <summary>The fingerprint of the runtime's state and <paramref name="extra"/> as 16 hex digits.</summary>
    public static string Of(GameRuntime runtime, string extra)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var fingerprint = new StateFingerprint();
        fingerprint.Add(runtime.Clock.FrameCount);
        fingerprint.Add(runtime.ActiveScene?.Name ?? "");
        foreach (var root in runtime.ActiveScene?.Roots ?? [])
        {
            fingerprint.AddTree(root);
        }

        fingerprint.Add(extra);
        return fingerprint.hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void AddTree(SceneObject obj)
    {
        Add(obj.Name);
        Add(obj.Tag);
        Add(obj.Layer);
        Add(obj.IsSwitchedOn ? 1 : 0);
        Add(obj.LocalPosition);
        Add(obj.LocalRotation);
        Add(obj.LocalScale);
        foreach (var component in obj.Components)
        {
            Add(component.GetType().FullName ?? "");
            Add(component.Enabled ? 1 : 0);
        }

        Add(obj.Children.Count);
        foreach (var child in obj.Children)
        {
            AddTree(child);
        }
    }

    private void Add(Vector3 value)
    {
        Add(BitConverter.SingleToInt32Bits(value.X));
        Add(BitConverter.SingleToInt32Bits(value.Y));
        Add(BitConverter.SingleToInt32Bits(value.Z));
    }

    private void Add(string text)
    {
        Add(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            AddByte(b);
        }
    }

    private void Add(long value)
    {
        for (var i = 0; i < 8; i++)
        {
            AddByte((byte)(value >> (8 * i)));
        }
    }

    // FNV-1a, 64 bits: simple, stable across runs and machines (string.GetHashCode is not).
    private void AddByte(byte b) => hash = (hash ^ b) * Prime;
}
