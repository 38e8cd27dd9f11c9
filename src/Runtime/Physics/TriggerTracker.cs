using nkast.Aether.Physics2D.Collision;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Finds trigger contacts itself, because the physics library pairs nothing without a dynamic body
/// (kinematic against static or kinematic must report too). Every shape that can meet anything sits
/// in one of the library's bounding-box trees, one tree per layer. A pair of shapes neither of which
/// was placed or moved since the last step still overlaps as it did; each step only the shapes that
/// were ask the trees of the layers they meet for what overlaps their bounds, so a step costs what
/// moved and what is near it, however many shapes stand still or crowd the scene in layers that do
/// not meet (enemies among enemies). Pairs that qualify (a trigger in
/// it, a body on at least one side, not both on the same body, layers that meet) have their exact
/// overlap tested and are compared with the pairs of the last step: new pairs begin, kept pairs last,
/// missing pairs end. Shapes are also kept sorted by their left edge, and pairs new in a step are
/// taken in that order, so contacts begin in the same order whatever the trees answer. A shape
/// keeps the same slot number while it is tracked; pairs name their shapes by it.
/// </summary>
internal sealed class TriggerTracker
{
    private const int NoProxy = -1;

    /// <summary>
    /// World units a shape's box in its tree reaches past its bounds: a shape moving inside that box
    /// leaves the tree alone, so a walker is put back in its tree a few times a second, not every step.
    /// </summary>
    private const float TreeMargin = 0.5f;

    private readonly ContactEvents events;
    private readonly PhysicsLayers layers;
    private readonly TriggerPairs pairs = new();
    private readonly Stack<int> freeSlots = [];
    private readonly DynamicTree<int>?[] trees = new DynamicTree<int>?[PhysicsLayers.Count];
    private readonly BroadPhaseQueryCallback onCandidate;
    private readonly List<long> newPairs = [];
    private readonly List<int> movedSlots = [];
    private readonly List<int> movedPlaces = [];
    private bool[] movedOfSlot = new bool[64];
    private readonly List<int> leaving = [];
    private Slot[] sorted = new Slot[64];
    private int[] placeOfSlot = new int[64];
    private int[] proxyOfSlot = new int[64];
    private int[] treeOfSlot = new int[64];
    private int count;
    private int deadPlaces;
    private int slotsInUse;
    private int step;
    private int askingPlace;
    private DynamicTree<int>? askingTree;

    public TriggerTracker(ContactEvents events, PhysicsLayers layers)
    {
        this.events = events;
        this.layers = layers;
        onCandidate = OnCandidate;
    }

    public void Add(ShapeEntry entry)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slotsInUse++;
            if (slot == placeOfSlot.Length)
            {
                Array.Resize(ref placeOfSlot, placeOfSlot.Length * 2);
                Array.Resize(ref proxyOfSlot, placeOfSlot.Length);
                Array.Resize(ref treeOfSlot, placeOfSlot.Length);
                Array.Resize(ref movedOfSlot, placeOfSlot.Length);
            }
        }

        pairs.CoverSlots(placeOfSlot.Length);
        if (count == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
        }

        entry.Slot = slot;
        placeOfSlot[slot] = count;
        proxyOfSlot[slot] = NoProxy;
        sorted[count++] = new Slot { Number = slot };
        Place(entry);
    }

    /// <summary>Copies the shape's bounds and flags into its slot and its tree; called whenever the shape is placed.</summary>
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
        NoteMoved(slot.Number);
        var tree = slot.MeetMask == 0 ? NoProxy : entry.Layer;
        if (proxyOfSlot[slot.Number] != NoProxy && treeOfSlot[slot.Number] != tree)
        {
            LeaveTree(slot.Number);
        }

        if (tree == NoProxy)
        {
            return;
        }

        if (proxyOfSlot[slot.Number] == NoProxy)
        {
            var box = TreeBoxOf(ref slot);
            trees[tree] ??= new DynamicTree<int>();
            proxyOfSlot[slot.Number] = trees[tree]!.AddProxy(ref box);
            trees[tree]!.SetUserData(proxyOfSlot[slot.Number], slot.Number);
            treeOfSlot[slot.Number] = tree;
        }
        else
        {
            MoveInTree(ref slot);
        }
    }

    /// <summary>Copies only the bounds of a shape that moved or turned while nothing else about it changed.</summary>
    public void Move(ShapeEntry entry)
    {
        ref var slot = ref SlotOf(entry.Slot);
        CopyBounds(ref slot, entry);
        NoteMoved(slot.Number);
        if (proxyOfSlot[slot.Number] != NoProxy)
        {
            MoveInTree(ref slot);
        }
    }

    /// <summary>Takes a leaving shape out; its contacts end now, in the order they were found.</summary>
    public void Remove(ShapeEntry entry)
    {
        var slot = entry.Slot;
        leaving.Clear();
        pairs.CollectOf(slot, leaving);
        leaving.Sort();
        foreach (var at in leaving)
        {
            Report(ContactMoment.TriggerEnd, pairs[at]);
            pairs.Free(at);
        }

        if (proxyOfSlot[slot] != NoProxy)
        {
            LeaveTree(slot);
        }

        // Its place stays, empty, until the places close up: leaving costs the same in a crowd.
        sorted[placeOfSlot[slot]].Entry = null;
        movedOfSlot[slot] = false;
        deadPlaces++;
        freeSlots.Push(slot);
        entry.Slot = -1;
        if (deadPlaces * 2 > count)
        {
            CloseUpPlaces();
        }
    }

    public void Update()
    {
        step++;
        SortByLeftEdge();
        TouchPairsStandingStill();
        FindOverlaps();
        ReportChanges();
    }

    private void NoteMoved(int slot)
    {
        if (!movedOfSlot[slot])
        {
            movedOfSlot[slot] = true;
            movedSlots.Add(slot);
        }
    }

    /// <summary>Two shapes that stayed as they were still overlap: their pair lasts without a search.</summary>
    private void TouchPairsStandingStill()
    {
        for (var i = 0; i < pairs.Used; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.Live && !movedOfSlot[pair.SlotA] && !movedOfSlot[pair.SlotB])
            {
                pair.Step = step;
            }
        }
    }

    private static AABB BoxOf(in Slot slot) => new(new nkast.Aether.Physics2D.Common.Vector2(slot.MinX, slot.MinY), new nkast.Aether.Physics2D.Common.Vector2(slot.MaxX, slot.MaxY));

    private static AABB TreeBoxOf(ref Slot slot)
    {
        slot.TreeMinX = slot.MinX - TreeMargin;
        slot.TreeMinY = slot.MinY - TreeMargin;
        slot.TreeMaxX = slot.MaxX + TreeMargin;
        slot.TreeMaxY = slot.MaxY + TreeMargin;
        return new(new nkast.Aether.Physics2D.Common.Vector2(slot.TreeMinX, slot.TreeMinY), new nkast.Aether.Physics2D.Common.Vector2(slot.TreeMaxX, slot.TreeMaxY));
    }

    private void MoveInTree(ref Slot slot)
    {
        if (slot.MinX >= slot.TreeMinX && slot.MinY >= slot.TreeMinY && slot.MaxX <= slot.TreeMaxX && slot.MaxY <= slot.TreeMaxY)
        {
            return;
        }

        var box = TreeBoxOf(ref slot);
        trees[treeOfSlot[slot.Number]]!.MoveProxy(proxyOfSlot[slot.Number], ref box, default);
    }

    private void LeaveTree(int slot)
    {
        trees[treeOfSlot[slot]]!.RemoveProxy(proxyOfSlot[slot]);
        proxyOfSlot[slot] = NoProxy;
    }

    private ref Slot SlotOf(int number) => ref sorted[placeOfSlot[number]];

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

    private void SortByLeftEdge()
    {
        // Shapes move little between steps, so an insertion sort is close to one pass. Empty places
        // move with the rest; only live ones say where their slot is.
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
                NotePlace(j + 1);
                j--;
            }

            sorted[j + 1] = moving;
            NotePlace(j + 1);
        }
    }

    private void NotePlace(int place)
    {
        if (sorted[place].Entry is not null)
        {
            placeOfSlot[sorted[place].Number] = place;
        }
    }

    /// <summary>Drops the empty places, keeping the order of the rest.</summary>
    private void CloseUpPlaces()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (sorted[i].Entry is not null)
            {
                sorted[kept] = sorted[i];
                placeOfSlot[sorted[kept].Number] = kept;
                kept++;
            }
        }

        Array.Clear(sorted, kept, count - kept);
        count = kept;
        deadPlaces = 0;
    }

    /// <summary>
    /// Every shape placed or moved since the last step asks the trees of the layers it meets, in
    /// left-edge order. A pair of two such shapes is taken by the one earlier in that order. New pairs
    /// are added afterwards in left-edge order of their two shapes.
    /// </summary>
    private void FindOverlaps()
    {
        newPairs.Clear();
        movedPlaces.Clear();
        foreach (var slot in movedSlots)
        {
            if (movedOfSlot[slot])
            {
                movedPlaces.Add(placeOfSlot[slot]);
            }
        }

        movedPlaces.Sort();
        for (var m = 0; m < movedPlaces.Count; m++)
        {
            // A slot freed and taken again in one step was noted twice.
            var i = movedPlaces[m];
            ref var a = ref sorted[i];
            if (a.MeetMask == 0 || (m > 0 && movedPlaces[m - 1] == i))
            {
                continue;
            }

            askingPlace = i;
            var box = BoxOf(a);
            for (var layers = a.MeetMask; layers != 0; layers &= layers - 1)
            {
                Ask(System.Numerics.BitOperations.TrailingZeroCount(layers), ref box);
            }
        }

        newPairs.Sort();
        foreach (var key in newPairs)
        {
            AddPair(sorted[(int)(key >> 32)], sorted[(int)(key & 0xFFFFFFFF)]);
        }

        foreach (var slot in movedSlots)
        {
            movedOfSlot[slot] = false;
        }

        movedSlots.Clear();
    }

    private void Ask(int tree, ref AABB box)
    {
        if (trees[tree] is { } asked)
        {
            askingTree = asked;
            asked.Query(onCandidate, ref box);
        }
    }

    private bool OnCandidate(int proxy)
    {
        var i = askingPlace;
        ref var a = ref sorted[i];
        var j = placeOfSlot[askingTree!.GetUserData(proxy)];
        ref var b = ref sorted[j];
        if (j == i || (movedOfSlot[b.Number] && j < i))
        {
            return true;
        }

        // Bounds overlap here; for two unturned boxes that is the whole answer.
        if (MayMeet(a, b) && a.MinX <= b.MaxX && b.MinX <= a.MaxX
            && ((a.IsPlainBox && b.IsPlainBox) || ShapeOverlap.Test(a.Entry!.World, b.Entry!.World)))
        {
            Touch(a, b, i, j);
        }

        return true;
    }

    private static bool MayMeet(in Slot a, in Slot b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.BodyId != b.BodyId
        && (a.BodyId >= 0 || b.BodyId >= 0)
        && (a.MeetMask & b.LayerBit) != 0
        && (b.MeetMask & a.LayerBit) != 0
        && a.MinY <= b.MaxY
        && b.MinY <= a.MaxY;

    /// <summary>A lasting pair needs its slot numbers alone; a new one waits for the end of the search.</summary>
    private void Touch(in Slot a, in Slot b, int placeOfA, int placeOfB)
    {
        var (low, high) = a.Id < b.Id ? (a.Number, b.Number) : (b.Number, a.Number);
        if (!pairs.TryTouch(low, high, step))
        {
            newPairs.Add(((long)Math.Min(placeOfA, placeOfB) << 32) | (uint)Math.Max(placeOfA, placeOfB));
        }
    }

    private void AddPair(in Slot a, in Slot b)
    {
        var (low, high) = a.Id < b.Id ? (a, b) : (b, a);
        pairs.Add(low.Number, high.Number, low.Entry!.Shape, high.Entry!.Shape, step);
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

        /// <summary>The box the shape has in its tree, a margin wider than its bounds.</summary>
        public float TreeMinX;
        public float TreeMinY;
        public float TreeMaxX;
        public float TreeMaxY;
    }
}
