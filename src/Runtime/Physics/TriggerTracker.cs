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
/// taken in that order, so contacts begin in the same order whatever the grid answers. A shape
/// keeps the same slot number while it is tracked; pairs and grid cells name their shapes by it,
/// and everything a search reads of a shape sits in its one slot record.
/// </summary>
internal sealed class TriggerTracker
{
    private const int NoGrid = -1;

    /// <summary>The slot number of an empty place in the left-edge order.</summary>
    private const int EmptyPlace = -1;

    private readonly ContactEvents events;
    private readonly PhysicsLayers layers;
    private readonly TriggerPairs pairs = new();
    private readonly Stack<int> freeSlots = [];
    private readonly ShapeGrid?[] grids = new ShapeGrid?[PhysicsLayers.Count];
    private readonly List<long> newPairs = [];
    private readonly List<int> movedSlots = [];
    private readonly List<int> movedPlaces = [];
    private readonly List<int> leaving = [];
    private Slot[] slots = new Slot[64];
    private Filing[] filings = new Filing[64];
    private Edge[] sorted = new Edge[64];
    private long[] order = [];
    private Edge[] before = [];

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
            if (slot == slots.Length)
            {
                Array.Resize(ref slots, slots.Length * 2);
                Array.Resize(ref filings, slots.Length);
            }
        }

        pairs.CoverSlots(slots.Length);
        if (count == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
        }

        entry.Slot = slot;
        slots[slot] = new Slot { Place = count };
        filings[slot] = new Filing { Grid = NoGrid };
        sorted[count++] = new Edge { Number = slot };
        KeepGridSpares();
        Place(entry);
    }

    /// <summary>Copies the shape's bounds and flags into its slot and its grid; called whenever the shape is placed.</summary>
    public void Place(ShapeEntry entry)
    {
        var number = entry.Slot;
        ref var slot = ref slots[number];
        CopyBounds(number, entry);
        slot.Id = entry.Id;
        slot.BodyId = entry.Body?.Id ?? -1;
        slot.IsDynamic = entry.IsDynamic;
        slot.LayerBit = 1 << entry.Layer;
        slot.MeetMask = entry.HasGeometry ? layers.MeetMask(entry.Layer) : 0;
        slot.IsTrigger = entry.IsTrigger;
        slot.Entry = entry;
        NoteMoved(number);
        var grid = slot.MeetMask == 0 ? NoGrid : entry.Layer;
        ref var filing = ref filings[number];
        if (filing.Grid != grid || filing.AsTrigger != slot.IsTrigger)
        {
            LeaveGrid(number);
            if (grid != NoGrid)
            {
                filing = new Filing { Grid = grid, Cells = CellsOf(slot), AsTrigger = slot.IsTrigger };
                GridOf(grid).Add(number, filing.Cells, filing.AsTrigger);
            }
        }
        else
        {
            MoveInGrid(number);
        }
    }

    /// <summary>Copies only the bounds of a shape that moved or turned while nothing else about it changed.</summary>
    public void Move(ShapeEntry entry)
    {
        var number = entry.Slot;
        CopyBounds(number, entry);
        NoteMoved(number);
        MoveInGrid(number);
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
        sorted[slots[slot].Place].Number = EmptyPlace;
        slots[slot] = default;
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

    private void NoteMoved(int number)
    {
        ref var slot = ref slots[number];
        if (!slot.Moved)
        {
            slot.Moved = true;
            movedSlots.Add(number);
        }
    }

    private void ForgetMoves()
    {
        foreach (var number in movedSlots)
        {
            slots[number].Moved = false;
        }

        movedSlots.Clear();
    }

    private static CellRange CellsOf(in Slot slot) => ShapeGrid.RangeOf(slot.MinX, slot.MinY, slot.MaxX, slot.MaxY);

    /// <summary>Files a filed shape again if its bounds now reach into other cells.</summary>
    private void MoveInGrid(int number)
    {
        ref var filing = ref filings[number];
        if (filing.Grid == NoGrid)
        {
            return;
        }

        var cells = CellsOf(slots[number]);
        if (cells != filing.Cells)
        {
            grids[filing.Grid]!.Move(number, filing.Cells, cells);
            filing.Cells = cells;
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

    private void LeaveGrid(int number)
    {
        ref var filing = ref filings[number];
        if (filing.Grid != NoGrid)
        {
            grids[filing.Grid]!.Remove(number, filing.Cells, filing.AsTrigger);
            filing.Grid = NoGrid;
        }
    }

    /// <summary>The shape's world bounds, and whether it is an unturned box (whose bounds are its shape); the left edge goes to its place too.</summary>
    private void CopyBounds(int number, ShapeEntry entry)
    {
        ref var slot = ref slots[number];
        ref readonly var world = ref entry.World;
        slot.MinX = world.Min.X;
        slot.MinY = world.Min.Y;
        slot.MaxX = world.Max.X;
        slot.MaxY = world.Max.Y;
        slot.IsPlainBox = world.Kind == ShapeKind.Box && world.Axis == System.Numerics.Vector2.UnitX;
        sorted[slot.Place].MinX = world.Min.X;
    }

    /// <summary>
    /// True when every shape placed or moved since the last step still has its left edge between
    /// those of its neighbours: the rest did not move, so the order holds and the sort would move
    /// nothing. A shape that left meanwhile makes it false, as its empty place may be out of order.
    /// </summary>
    private bool MovedShapesStayInOrder()
    {
        foreach (var number in movedSlots)
        {
            ref readonly var slot = ref slots[number];
            if (!slot.Moved)
            {
                return false;
            }

            var place = slot.Place;
            var left = slot.MinX;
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
            before = new Edge[sorted.Length];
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
    }

    /// <summary>A float's bits as an int that orders as the float does, with -0 and +0 the same.</summary>
    private static int OrderedBits(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(value == 0f ? 0f : value);
        return bits ^ ((bits >> 31) & int.MaxValue);
    }

    private void NotePlace(int place)
    {
        if (sorted[place].Number != EmptyPlace)
        {
            slots[sorted[place].Number].Place = place;
        }
    }

    /// <summary>Drops the empty places, keeping the order of the rest.</summary>
    private void CloseUpPlaces()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (sorted[i].Number != EmptyPlace)
            {
                sorted[kept] = sorted[i];
                slots[sorted[kept].Number].Place = kept;
                kept++;
            }
        }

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
        foreach (var number in movedSlots)
        {
            if (slots[number].Moved)
            {
                movedPlaces.Add(slots[number].Place);
            }
        }

        movedPlaces.Sort();
        for (var m = 0; m < movedPlaces.Count; m++)
        {
            // A slot freed and taken again in one step was noted twice.
            var i = movedPlaces[m];
            var number = sorted[i].Number;
            ref readonly var a = ref slots[number];
            if (a.MeetMask == 0 || (m > 0 && movedPlaces[m - 1] == i))
            {
                continue;
            }

            // A shape that meets a layer is filed, and its filed cells are the ones its bounds cover now.
            search++;
            var cells = filings[number].Cells;
            for (var layers = a.MeetMask & layersWithGrids; layers != 0; layers &= layers - 1)
            {
                // Two solids make no trigger contact: a solid passes over a grid without triggers.
                var grid = grids[System.Numerics.BitOperations.TrailingZeroCount(layers)]!;
                if (a.IsTrigger || grid.Triggers > 0)
                {
                    Search(grid, cells, number);
                }
            }
        }

        newPairs.Sort();
        foreach (var key in newPairs)
        {
            AddPair(sorted[(int)(key >> 32)].Number, sorted[(int)(key & 0xFFFFFFFF)].Number);
        }
    }

    /// <summary>The shapes of one grid in the cells the shape in slot <paramref name="number"/> covers, each once.</summary>
    private void Search(ShapeGrid grid, in CellRange cells, int number)
    {
        if (grid.Large.Length > 0)
        {
            Consider(grid.Large, number);
        }

        for (var y = cells.MinY; y <= cells.MaxY; y++)
        {
            for (var x = cells.MinX; x <= cells.MaxX; x++)
            {
                Consider(grid.SlotsIn(x, y), number);
            }
        }
    }

    private void Consider(ReadOnlySpan<int> candidates, int number)
    {
        ref readonly var a = ref slots[number];
        foreach (var candidate in candidates)
        {
            ref var b = ref slots[candidate];
            if (b.Search == search)
            {
                continue;
            }

            b.Search = search;
            if (candidate == number || (b.Moved && b.Place < a.Place))
            {
                continue;
            }

            // Bounds overlap here; for two unturned boxes that is the whole answer.
            if (MayMeet(a, b) && a.MinX <= b.MaxX && b.MinX <= a.MaxX
                && ((a.IsPlainBox && b.IsPlainBox) || ShapeOverlap.Test(a.Entry!.World, b.Entry!.World)))
            {
                Touch(number, candidate);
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
    private void Touch(int a, int b)
    {
        var (low, high) = slots[a].Id < slots[b].Id ? (a, b) : (b, a);
        if (!pairs.TryTouch(low, high, step))
        {
            var (placeOfA, placeOfB) = (slots[a].Place, slots[b].Place);
            newPairs.Add(((long)Math.Min(placeOfA, placeOfB) << 32) | (uint)Math.Max(placeOfA, placeOfB));
        }
    }

    private void AddPair(int a, int b)
    {
        var (low, high) = slots[a].Id < slots[b].Id ? (a, b) : (b, a);
        pairs.Add(low, high, slots[low].Entry!.Shape, slots[high].Entry!.Shape, step);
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

            if (!slots[pair.SlotA].Moved && !slots[pair.SlotB].Moved)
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
        var bFirst = slots[pair.SlotB].IsDynamic && !slots[pair.SlotA].IsDynamic;
        events.Add(moment, pair.A, pair.B, bFirst);
    }

    /// <summary>What a search needs of one shape, in one record, so that considering a candidate reads one place.</summary>
    private struct Slot
    {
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

        /// <summary>Where the shape stands in the left-edge order.</summary>
        public int Place;

        /// <summary>The last search that considered this shape, so that one search considers it once.</summary>
        public int Search;

        public bool IsTrigger;
        public bool IsDynamic;

        /// <summary>An unturned box: its bounds are its outline.</summary>
        public bool IsPlainBox;

        /// <summary>Placed or moved since the last step.</summary>
        public bool Moved;

        public ShapeEntry? Entry;
    }

    /// <summary>Where a shape is filed: the layer's grid (or none) and the cells it was filed in there.</summary>
    private struct Filing
    {
        public int Grid;
        public CellRange Cells;
        public bool AsTrigger;
    }

    /// <summary>One place of the left-edge order: the left edge, and the slot standing there (or <see cref="EmptyPlace"/>).</summary>
    private struct Edge
    {
        public float MinX;
        public int Number;
    }
}
