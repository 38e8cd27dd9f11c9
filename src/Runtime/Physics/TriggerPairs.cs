namespace Jetpack.Runtime.Physics;

/// <summary>
/// The trigger contacts found so far, in a pool whose places stay put while a contact lasts. Each
/// contact hangs on a short chain from the sweep slot of its lower-id shape, so the sweep finds a
/// known contact by walking one or two links, with no hashing, however many contacts there are.
/// </summary>
internal sealed class TriggerPairs
{
    private const int None = -1;
    private readonly Stack<int> free = [];
    private TriggerPair[] pool = new TriggerPair[64];
    private int[] firstBySlot = [];

    /// <summary>One past the highest place in use; walk 0 to this and skip places not <see cref="TriggerPair.Live"/>.</summary>
    public int Used { get; private set; }

    public ref TriggerPair this[int index] => ref pool[index];

    public void CoverSlots(int slotCount)
    {
        var old = firstBySlot.Length;
        if (slotCount > old)
        {
            Array.Resize(ref firstBySlot, slotCount);
            Array.Fill(firstBySlot, None, old, slotCount - old);
        }
    }

    /// <summary>Marks a known pair as seen in <paramref name="step"/>; false when the pair is new.</summary>
    public bool TryTouch(int slotA, int slotB, int step)
    {
        for (var at = firstBySlot[slotA]; at != None; at = pool[at].Next)
        {
            if (pool[at].SlotB == slotB)
            {
                pool[at].Step = step;
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a pair first seen in <paramref name="step"/>.</summary>
    public void Add(int slotA, int slotB, Shape a, Shape b, int step)
    {
        var index = Take();
        pool[index] = new TriggerPair
        {
            A = a,
            B = b,
            SlotA = slotA,
            SlotB = slotB,
            Began = step,
            Step = step,
            Live = true,
            Next = firstBySlot[slotA],
        };
        firstBySlot[slotA] = index;
    }

    public void Free(int index)
    {
        var slot = pool[index].SlotA;
        if (firstBySlot[slot] == index)
        {
            firstBySlot[slot] = pool[index].Next;
        }
        else
        {
            var at = firstBySlot[slot];
            while (pool[at].Next != index)
            {
                at = pool[at].Next;
            }

            pool[at].Next = pool[index].Next;
        }

        pool[index] = default;
        free.Push(index);
    }

    private int Take()
    {
        if (free.TryPop(out var index))
        {
            return index;
        }

        if (Used == pool.Length)
        {
            Array.Resize(ref pool, pool.Length * 2);
        }

        return Used++;
    }
}

/// <summary>A trigger contact between two shapes, A having the lower id.</summary>
internal struct TriggerPair
{
    public Shape A;
    public Shape B;
    public int SlotA;
    public int SlotB;

    /// <summary>The step it began in, and the last step that found it overlapping.</summary>
    public int Began;
    public int Step;
    public bool Live;

    /// <summary>The next pair on the chain of <see cref="SlotA"/>.</summary>
    public int Next;
}
