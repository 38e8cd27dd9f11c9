namespace Jetpack.Runtime.Physics;

/// <summary>
/// The trigger contacts found so far, in a pool whose places stay put while a contact lasts. Each
/// contact hangs on two chains linked both ways, one from the slot of each of its shapes, so a
/// leaving shape finds its own contacts alone and an ending contact unhooks in a few links, however
/// many contacts there are. A known contact is found along the shorter of its two shapes' chains: a
/// ground touched by a crowd has a long chain, each walker on it a short one.
/// </summary>
internal sealed class TriggerPairs
{
    private const int None = -1;
    private const int FirstPlaces = 64;

    /// <summary>Freed places, with room for every place of the pool, so that contacts ending in play allocate nothing.</summary>
    private readonly Stack<int> free = new(FirstPlaces);
    private TriggerPair[] pool = new TriggerPair[FirstPlaces];
    private int[] firstBySlot = [];
    private int[] firstBySlotB = [];
    private int[] lengthBySlot = [];
    private int[] lengthBySlotB = [];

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
            Array.Resize(ref lengthBySlot, slotCount);
            Array.Resize(ref lengthBySlotB, slotCount);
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
        var at = lengthBySlot[slotA] <= lengthBySlotB[slotB] ? FindOnChainOf(slotA, slotB) : FindOnChainBOf(slotB, slotA);
        if (at == None)
        {
            return false;
        }

        pool[at].Step = step;
        return true;
    }

    private int FindOnChainOf(int slotA, int slotB)
    {
        for (var at = firstBySlot[slotA]; at != None; at = pool[at].Next)
        {
            if (pool[at].SlotB == slotB)
            {
                return at;
            }
        }

        return None;
    }

    private int FindOnChainBOf(int slotB, int slotA)
    {
        for (var at = firstBySlotB[slotB]; at != None; at = pool[at].NextB)
        {
            if (pool[at].SlotA == slotA)
            {
                return at;
            }
        }

        return None;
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
            Prev = None,
            NextB = firstBySlotB[slotB],
            PrevB = None,
        };
        if (firstBySlot[slotA] != None)
        {
            pool[firstBySlot[slotA]].Prev = index;
        }

        if (firstBySlotB[slotB] != None)
        {
            pool[firstBySlotB[slotB]].PrevB = index;
        }

        firstBySlot[slotA] = index;
        firstBySlotB[slotB] = index;
        lengthBySlot[slotA]++;
        lengthBySlotB[slotB]++;
    }

    public void Free(int index)
    {
        ref var pair = ref pool[index];
        if (pair.Prev == None)
        {
            firstBySlot[pair.SlotA] = pair.Next;
        }
        else
        {
            pool[pair.Prev].Next = pair.Next;
        }

        if (pair.Next != None)
        {
            pool[pair.Next].Prev = pair.Prev;
        }

        if (pair.PrevB == None)
        {
            firstBySlotB[pair.SlotB] = pair.NextB;
        }
        else
        {
            pool[pair.PrevB].NextB = pair.NextB;
        }

        if (pair.NextB != None)
        {
            pool[pair.NextB].PrevB = pair.PrevB;
        }

        lengthBySlot[pair.SlotA]--;
        lengthBySlotB[pair.SlotB]--;
        pair = default;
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
            free.EnsureCapacity(pool.Length);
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

    /// <summary>The next and the previous pair on the chain of <see cref="SlotA"/>.</summary>
    public int Next;
    public int Prev;

    /// <summary>The next and the previous pair on the chain of <see cref="SlotB"/>.</summary>
    public int NextB;
    public int PrevB;
}
