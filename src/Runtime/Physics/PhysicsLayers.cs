namespace Jetpack.Runtime.Physics;

/// <summary>
/// The named collision layers of the game (indices 0 to 31, held in <see cref="SceneObject.Layer"/>)
/// and the matrix of which layer pairs meet, for solid and trigger contacts alike. One instance
/// lives on the runtime, so it survives scene loads; changes take effect at the next physics step.
/// Ray casts never see objects on <see cref="IgnoreRayCast"/>.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    internal const int IgnoreRayCast = 1;

    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    private readonly string[] names = new string[Count];
    private readonly int[] meets = new int[Count];

    public PhysicsLayers()
    {
        Array.Fill(names, "");
        Array.Fill(meets, AllLayers);
        names[Default] = "Default";
        names[IgnoreRayCast] = "Ignore Raycast";
    }

    /// <summary>Raised on every change, so the physics world knows to refilter.</summary>
    internal int Version { get; private set; }

    public string NameOf(int layer) => names[Checked(layer)];

    /// <summary>The index of the named layer, or -1.</summary>
    public int IndexOf(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    public void SetName(int layer, string name)
    {
        names[Checked(layer)] = name;
        Version++;
    }

    /// <summary>The mask of the named layers, for ray casts and queries.</summary>
    internal int MaskOf(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var index = IndexOf(name);
            if (index < 0)
            {
                throw new ArgumentException($"No layer named '{name}'.", nameof(layerNames));
            }

            mask |= 1 << index;
        }

        return mask;
    }

    internal bool Meet(int a, int b) => (meets[Checked(a)] & (1 << Checked(b))) != 0;

    /// <summary>Sets whether shapes on the two layers touch (solid) or overlap (trigger); symmetric.</summary>
    public void SetMeet(int a, int b, bool meet)
    {
        SetBit(Checked(a), Checked(b), meet);
        SetBit(b, a, meet);
        Version++;
    }

    /// <summary>The mask of layers that <paramref name="layer"/> meets.</summary>
    internal int MeetMask(int layer) => meets[Checked(layer)];

    internal static bool InMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    private void SetBit(int row, int column, bool on)
    {
        if (on)
        {
            meets[row] |= 1 << column;
        }
        else
        {
            meets[row] &= ~(1 << column);
        }
    }

    private static int Checked(int layer) =>
        layer is >= 0 and < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}
