namespace Jetpack.Runtime.Physics;

/// <summary>
/// Finds trigger contacts itself, because the physics library pairs nothing without a dynamic body
/// (kinematic against static or kinematic must report too). Each step it sorts every shape by its
/// left edge, sweeps for overlapping bounds, tests the exact overlap of pairs that qualify (a trigger
/// in it, a body on at least one side, not both on the same body, layers that meet) and compares
/// with the pairs of the last step: new pairs begin, kept pairs last, missing pairs end. The sweep
/// reads a packed copy of each shape's bounds and flags, refreshed whenever the shape is placed and
/// kept in sweep order itself, so the sweep walks memory straight through. A shape keeps the same
/// slot number while it is in the sweep; pairs name their shapes by it.
/// </summary>
internal sealed class TriggerTracker(ContactEvents events, PhysicsLayers layers)
{
    private readonly TriggerPairs pairs = new();
    private readonly Stack<int> freeSlots = [];
    private Slot[] sorted = new Slot[64];
    private int[] placeOfSlot = new int[64];
    private int count;
    private int slotsInUse;
    private int step;

    public void Add(ShapeEntry entry)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slotsInUse++;
            if (slot == placeOfSlot.Length)
            {
                Array.Resize(ref placeOfSlot, placeOfSlot.Length * 2);
            }
        }

        pairs.CoverSlots(placeOfSlot.Length);
        if (count == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
        }

        entry.Slot = slot;
        placeOfSlot[slot] = count;
        sorted[count++] = new Slot { Number = slot };
        Place(entry);
    }

    /// <summary>Copies the shape's bounds and flags into its slot; called whenever the shape is placed.</summary>
    public void Place(ShapeEntry entry)
    {
        ref var slot = ref SlotOf(entry.Slot);
        CopyBounds(ref slot, entry);
        slot.Id = entry.Id;
        slot.BodyId = entry.Body?.Id ?? -1;
        slot.IsDynamic = entry.IsDynamic;
        slot.LayerBit = 1 << entry.Layer;
        slot.MeetMask = entry.HasGeometry ? layers.MeetMask(entry.Layer) : 0;
        slot.IsTrigger = entry.IsTrigger;
        slot.Entry = entry;
    }

    /// <summary>Copies only the bounds of a shape that moved or turned while nothing else about it changed.</summary>
    public void Move(ShapeEntry entry) => CopyBounds(ref SlotOf(entry.Slot), entry);

    /// <summary>The shape's world bounds, and whether it is an unturned box (whose bounds are its shape).</summary>
    private static void CopyBounds(ref Slot slot, ShapeEntry entry)
    {
        ref readonly var world = ref entry.World;
        slot.MinX = world.Min.X;
        slot.MinY = world.Min.Y;
        slot.MaxX = world.Max.X;
        slot.MaxY = world.Max.Y;
        slot.IsPlainBox = world.Kind == ShapeKind.Box && world.Axis == System.Numerics.Vector2.UnitX;
    }

    /// <summary>Takes a leaving shape out; its contacts end now.</summary>
    public void Remove(ShapeEntry entry)
    {
        var slot = entry.Slot;
        for (var i = 0; i < pairs.Used; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.Live && (pair.SlotA == slot || pair.SlotB == slot))
            {
                Report(ContactMoment.TriggerEnd, pair);
                pairs.Free(i);
            }
        }

        count--;
        for (var at = placeOfSlot[slot]; at < count; at++)
        {
            sorted[at] = sorted[at + 1];
            placeOfSlot[sorted[at].Number] = at;
        }

        sorted[count] = default;
        freeSlots.Push(slot);
        entry.Slot = -1;
    }

    public void Update()
    {
        step++;
        SortByLeftEdge();
        FindOverlaps();
        ReportChanges();
    }

    private ref Slot SlotOf(int number) => ref sorted[placeOfSlot[number]];

    private void SortByLeftEdge()
    {
        // Shapes move little between steps, so an insertion sort is close to one pass.
        for (var i = 1; i < count; i++)
        {
            var left = sorted[i].MinX;
            if (sorted[i - 1].MinX <= left)
            {
                continue;
            }

            var moving = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].MinX > left)
            {
                sorted[j + 1] = sorted[j];
                placeOfSlot[sorted[j + 1].Number] = j + 1;
                j--;
            }

            sorted[j + 1] = moving;
            placeOfSlot[moving.Number] = j + 1;
        }
    }

    private void FindOverlaps()
    {
        for (var i = 0; i < count; i++)
        {
            ref var a = ref sorted[i];
            for (var j = i + 1; j < count; j++)
            {
                ref var b = ref sorted[j];
                if (b.MinX > a.MaxX)
                {
                    break;
                }

                // Bounds overlap here; for two unturned boxes that is the whole answer.
                if (MayMeet(a, b) && ((a.IsPlainBox && b.IsPlainBox) || ShapeOverlap.Test(a.Entry!.World, b.Entry!.World)))
                {
                    Touch(a, b);
                }
            }
        }
    }

    private static bool MayMeet(in Slot a, in Slot b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.BodyId != b.BodyId
        && (a.BodyId >= 0 || b.BodyId >= 0)
        && (a.MeetMask & b.LayerBit) != 0
        && (b.MeetMask & a.LayerBit) != 0
        && a.MinY <= b.MaxY
        && b.MinY <= a.MaxY;

    private void Touch(in Slot a, in Slot b)
    {
        if (a.Id < b.Id)
        {
            Touch(a.Number, b.Number);
        }
        else
        {
            Touch(b.Number, a.Number);
        }
    }

    /// <summary>The pair's shapes are looked up only when it is new: a lasting pair needs its slot numbers alone.</summary>
    private void Touch(int low, int high)
    {
        if (!pairs.TryTouch(low, high, step))
        {
            pairs.Add(low, high, SlotOf(low).Entry!.Shape, SlotOf(high).Entry!.Shape, step);
        }
    }

    private void ReportChanges()
    {
        for (var i = 0; i < pairs.Used; i++)
        {
            ref var pair = ref pairs[i];
            if (!pair.Live)
            {
                continue;
            }

            if (pair.Step != step)
            {
                Report(ContactMoment.TriggerEnd, pair);
                pairs.Free(i);
            }
            else
            {
                Report(pair.Began == step ? ContactMoment.TriggerBegin : ContactMoment.TriggerLasts, pair);
            }
        }
    }

    private void Report(ContactMoment moment, in TriggerPair pair)
    {
        var bFirst = SlotOf(pair.SlotB).IsDynamic && !SlotOf(pair.SlotA).IsDynamic;
        events.Add(moment, pair.A, pair.B, bFirst);
    }

    /// <summary>What the sweep needs of one shape, packed so the sweep walks memory in order.</summary>
    private struct Slot
    {
        /// <summary>The slot's number, which stays while the slot moves about in sweep order.</summary>
        public int Number;

        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;

        /// <summary>The shape's id, which orders the two shapes of a pair.</summary>
        public int Id;

        /// <summary>The body's id, or -1 for a static shape.</summary>
        public int BodyId;

        public int LayerBit;

        /// <summary>The layers this shape meets; 0 while it has no size.</summary>
        public int MeetMask;

        public bool IsTrigger;
        public bool IsDynamic;

        /// <summary>An unturned box: its bounds are its outline.</summary>
        public bool IsPlainBox;

        public ShapeEntry? Entry;
    }
}
