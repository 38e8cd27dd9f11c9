namespace Jetpack.Runtime.Physics;

/// <summary>
/// The trigger contacts found so far, in a pool whose places stay put while a contact lasts. Each
/// contact hangs on two short chains, one from the slot of each of its shapes, so a known contact is
/// found by walking one or two links, with no hashing, and a leaving shape finds its own contacts
/// alone, however many contacts there are.
/// </summary>
internal sealed class TriggerPairs
{
    private const int None = -1;
    private readonly Stack<int> free = [];
    private TriggerPair[] pool = new TriggerPair[64];
    private int[] firstBySlot = [];
    private int[] firstBySlotB = [];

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
            Array.Resize(ref firstBySlotB, slotCount);
            Array.Fill(firstBySlotB, None, old, slotCount - old);
        }
    }

    /// <summary>Adds the places of every contact of a slot, on either side, to <paramref name="into"/>.</summary>
    public void CollectOf(int slot, List<int> into)
    {
        for (var at = firstBySlot[slot]; at != None; at = pool[at].Next)
        {
            into.Add(at);
        }

        for (var at = firstBySlotB[slot]; at != None; at = pool[at].NextB)
        {
            into.Add(at);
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
            NextB = firstBySlotB[slotB],
        };
        firstBySlot[slotA] = index;
        firstBySlotB[slotB] = index;
    }

    public void Free(int index)
    {
        var slotA = pool[index].SlotA;
        if (firstBySlot[slotA] == index)
        {
            firstBySlot[slotA] = pool[index].Next;
        }
        else
        {
            var at = firstBySlot[slotA];
            while (pool[at].Next != index)
            {
                at = pool[at].Next;
            }

            pool[at].Next = pool[index].Next;
        }

        var slotB = pool[index].SlotB;
        if (firstBySlotB[slotB] == index)
        {
            firstBySlotB[slotB] = pool[index].NextB;
        }
        else
        {
            var at = firstBySlotB[slotB];
            while (pool[at].NextB != index)
            {
                at = pool[at].NextB;
            }

            pool[at].NextB = pool[index].NextB;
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

    /// <summary>The next pair on the chain of <see cref="SlotB"/>.</summary>
    public int NextB;
}
