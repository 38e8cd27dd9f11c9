namespace Jetpack.Runtime.Physics;

/// <summary>
/// Finds trigger contacts itself, because the physics library pairs nothing without a dynamic body
/// (kinematic against static or kinematic must report too). Every shape that can meet anything is
/// filed in the grid of its layer. A pair of shapes neither of which was placed or moved since the
/// last step still overlaps as it did; each step only the shapes that were look in the cells they
/// cover, in the grids of the layers they meet, so a step costs what moved and what is near it,
/// however many shapes stand still or crowd the scene in layers that do not meet (enemies among
/// enemies). Pairs that qualify (a trigger in
/// it, a body on at least one side, not both on the same body, layers that meet) have their exact
/// overlap tested and are compared with the pairs of the last step: new pairs begin, kept pairs last,
/// missing pairs end. Shapes are also kept sorted by their left edge, and pairs new in a step are
/// taken in that order, so contacts begin in the same order whatever the trees answer. A shape
/// keeps the same slot number while it is tracked; pairs name their shapes by it.
/// </summary>
internal sealed class TriggerTracker
{
    private const int NoGrid = -1;

    private readonly ContactEvents events;
    private readonly PhysicsLayers layers;
    private readonly TriggerPairs pairs = new();
    private readonly Stack<int> freeSlots = [];
    private readonly ShapeGrid?[] grids = new ShapeGrid?[PhysicsLayers.Count];
    private readonly List<long> newPairs = [];
    private readonly List<int> movedSlots = [];
    private readonly List<int> movedPlaces = [];
    private bool[] movedOfSlot = new bool[64];
    private readonly List<int> leaving = [];
    private Slot[] sorted = new Slot[64];
    private long[] order = [];
    private Slot[] before = [];
    private int[] placeOfSlot = new int[64];
    private int[] gridOfSlot = new int[64];
    private bool[] filedAsTrigger = new bool[64];
    private CellRange[] cellsOfSlot = new CellRange[64];
    private int[] searchOfSlot = new int[64];

    /// <summary>A bit for each layer whose grid has been made; grids stay once made.</summary>
    private int layersWithGrids;
    private int count;
    private int deadPlaces;
    private int slotsInUse;
    private int step;
    private int search;

    public TriggerTracker(ContactEvents events, PhysicsLayers layers)
    {
        this.events = events;
        this.layers = layers;
    }

    public void Add(ShapeEntry entry)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slotsInUse++;
            if (slot == placeOfSlot.Length)
            {
                Array.Resize(ref placeOfSlot, placeOfSlot.Length * 2);
                Array.Resize(ref gridOfSlot, placeOfSlot.Length);
                Array.Resize(ref filedAsTrigger, placeOfSlot.Length);
                Array.Resize(ref cellsOfSlot, placeOfSlot.Length);
                Array.Resize(ref searchOfSlot, placeOfSlot.Length);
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
        gridOfSlot[slot] = NoGrid;
        sorted[count++] = new Slot { Number = slot };
        KeepGridSpares();
        Place(entry);
    }

    /// <summary>Copies the shape's bounds and flags into its slot and its grid; called whenever the shape is placed.</summary>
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
        var grid = slot.MeetMask == 0 ? NoGrid : entry.Layer;
        if (gridOfSlot[slot.Number] != grid || filedAsTrigger[slot.Number] != slot.IsTrigger)
        {
            LeaveGrid(slot.Number);
            if (grid != NoGrid)
            {
                var cells = CellsOf(slot);
                GridOf(grid).Add(slot.Number, cells, slot.IsTrigger);
                gridOfSlot[slot.Number] = grid;
                cellsOfSlot[slot.Number] = cells;
                filedAsTrigger[slot.Number] = slot.IsTrigger;
            }
        }
        else
        {
            MoveInGrid(slot);
        }
    }

    /// <summary>Copies only the bounds of a shape that moved or turned while nothing else about it changed.</summary>
    public void Move(ShapeEntry entry)
    {
        ref var slot = ref SlotOf(entry.Slot);
        CopyBounds(ref slot, entry);
        NoteMoved(slot.Number);
        MoveInGrid(slot);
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

        LeaveGrid(slot);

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
        if (!MovedShapesStayInOrder())
        {
            SortByLeftEdge();
        }

        FindOverlaps();
        ReportChanges();
        ForgetMoves();
        if (step == 1)
        {
            KeepGridSpares();
        }
    }

    /// <summary>
    /// Filing shapes into new cells takes the grids' spare cells. The spares are made again as a shape
    /// joins (its object is made) and after the first step, which files the level's own shapes, so that
    /// play moving shapes into new cells allocates nothing.
    /// </summary>
    private void KeepGridSpares()
    {
        foreach (var grid in grids)
        {
            grid?.KeepSpares();
        }
    }

    private void NoteMoved(int slot)
    {
        if (!movedOfSlot[slot])
        {
            movedOfSlot[slot] = true;
            movedSlots.Add(slot);
        }
    }

    private void ForgetMoves()
    {
        foreach (var slot in movedSlots)
        {
            movedOfSlot[slot] = false;
        }

        movedSlots.Clear();
    }

    private static CellRange CellsOf(in Slot slot) => ShapeGrid.RangeOf(slot.MinX, slot.MinY, slot.MaxX, slot.MaxY);

    /// <summary>Files a filed shape again if its bounds now reach into other cells.</summary>
    private void MoveInGrid(in Slot slot)
    {
        var grid = gridOfSlot[slot.Number];
        if (grid == NoGrid)
        {
            return;
        }

        var cells = CellsOf(slot);
        ref var filed = ref cellsOfSlot[slot.Number];
        if (cells != filed)
        {
            grids[grid]!.Remove(slot.Number, filed, filedAsTrigger[slot.Number]);
            grids[grid]!.Add(slot.Number, cells, filedAsTrigger[slot.Number]);
            filed = cells;
        }
    }

    private ShapeGrid GridOf(int layer)
    {
        if (grids[layer] is not { } grid)
        {
            grid = grids[layer] = new ShapeGrid();
            layersWithGrids |= 1 << layer;
        }

        return grid;
    }

    private void LeaveGrid(int slot)
    {
        if (gridOfSlot[slot] != NoGrid)
        {
            grids[gridOfSlot[slot]]!.Remove(slot, cellsOfSlot[slot], filedAsTrigger[slot]);
            gridOfSlot[slot] = NoGrid;
        }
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

    /// <summary>
    /// True when every shape placed or moved since the last step still has its left edge between
    /// those of its neighbours: the rest did not move, so the order holds and the sort would move
    /// nothing. A shape that left meanwhile makes it false, as its empty place may be out of order.
    /// </summary>
    private bool MovedShapesStayInOrder()
    {
        foreach (var slot in movedSlots)
        {
            if (!movedOfSlot[slot])
            {
                return false;
            }

            var place = placeOfSlot[slot];
            var left = sorted[place].MinX;
            if ((place > 0 && sorted[place - 1].MinX > left) || (place + 1 < count && left > sorted[place + 1].MinX))
            {
                return false;
            }
        }

        return true;
    }

    private void SortByLeftEdge()
    {
        // Shapes move little between steps, so an insertion sort is close to one pass. Empty places
        // move with the rest; only live ones say where their slot is. Many shapes far out of place
        // (a volley joining at the end) go to a full sort once the shifts pass one pass's worth.
        var shifts = 0;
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
            shifts += i - j;
            if (shifts > count)
            {
                SortAllByLeftEdge();
                return;
            }
        }
    }

    /// <summary>
    /// The order the insertion sort ends with: by left edge, equal edges (-0 as +0) in the order they
    /// stand. The insertion sort keeps equal edges in order, so it can hand over part way.
    /// </summary>
    private void SortAllByLeftEdge()
    {
        if (order.Length < count)
        {
            order = new long[sorted.Length];
            before = new Slot[sorted.Length];
        }

        for (var i = 0; i < count; i++)
        {
            order[i] = ((long)OrderedBits(sorted[i].MinX) << 32) | (uint)i;
        }

        Array.Sort(order, 0, count);
        Array.Copy(sorted, before, count);
        for (var i = 0; i < count; i++)
        {
            sorted[i] = before[(int)(order[i] & 0xFFFFFFFF)];
            NotePlace(i);
        }

        Array.Clear(before, 0, count);
    }

    /// <summary>A float's bits as an int that orders as the float does, with -0 and +0 the same.</summary>
    private static int OrderedBits(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(value == 0f ? 0f : value);
        return bits ^ ((bits >> 31) & int.MaxValue);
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
    /// Every shape placed or moved since the last step looks in the grids of the layers it meets, in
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

            // A shape that meets a layer is filed, and its filed cells are the ones its bounds cover now.
            search++;
            var cells = cellsOfSlot[a.Number];
            for (var layers = a.MeetMask & layersWithGrids; layers != 0; layers &= layers - 1)
            {
                // Two solids make no trigger contact: a solid passes over a grid without triggers.
                var grid = grids[System.Numerics.BitOperations.TrailingZeroCount(layers)]!;
                if (a.IsTrigger || grid.Triggers > 0)
                {
                    Search(grid, cells, i);
                }
            }
        }

        newPairs.Sort();
        foreach (var key in newPairs)
        {
            AddPair(sorted[(int)(key >> 32)], sorted[(int)(key & 0xFFFFFFFF)]);
        }
    }

    /// <summary>The shapes of one grid in the cells the shape at place <paramref name="i"/> covers, each once.</summary>
    private void Search(ShapeGrid grid, in CellRange cells, int i)
    {
        if (grid.Large.Length > 0)
        {
            Consider(grid.Large, i);
        }

        for (var y = cells.MinY; y <= cells.MaxY; y++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                Consider(grid.SlotsIn(x, y), i);
            }
        }
    }

    private void Consider(ReadOnlySpan<int> candidates, int i)
    {
        ref var a = ref sorted[i];
        foreach (var candidate in candidates)
        {
            if (searchOfSlot[candidate] == search)
            {
                continue;
            }

            searchOfSlot[candidate] = search;
            var j = placeOfSlot[candidate];
            ref var b = ref sorted[j];
            if (j == i || (movedOfSlot[candidate] && j < i))
            {
                continue;
            }

            // Bounds overlap here; for two unturned boxes that is the whole answer.
            if (MayMeet(a, b) && a.MinX <= b.MaxX && b.MinX <= a.MaxX
                && ((a.IsPlainBox && b.IsPlainBox) || ShapeOverlap.Test(a.Entry!.World, b.Entry!.World)))
            {
                Touch(a, b, i, j);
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

    /// <summary>
    /// Every pair begins, lasts or ends. Two shapes that stayed as they were still overlap: their pair
    /// lasts without a search.
    /// </summary>
    private void ReportChanges()
    {
        for (var i = 0; i < pairs.Used; i++)
        {
            ref var pair = ref pairs[i];
            if (!pair.Live)
            {
                continue;
            }

            if (!movedOfSlot[pair.SlotA] && !movedOfSlot[pair.SlotB])
            {
                pair.Step = step;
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
