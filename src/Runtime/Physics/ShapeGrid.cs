namespace Jetpack.Runtime.Physics;

/// <summary>
/// The shapes of one layer filed by square cells of the plane: each cell lists the slots of the shapes
/// whose bounds reach into it. A shape is filed again only when its bounds reach into other cells than
/// before, so a shape moving inside its cells costs nothing here. A strip along a whole level (the
/// edge above it, the fatal zone below) is filed by cell like the rest, so searches elsewhere never
/// meet it; only a shape covering very many cells (a zone over a whole level's area) is kept in a
/// short list of its own that every search looks through instead.
/// Empty cells are taken out and their lists reused, so filing allocates nothing once the busiest
/// moment has been seen. The cells are found by their number in a table of our own (open
/// addressing), which costs less a look-up than a dictionary: a step looks up every cell each moved
/// shape covers.
/// </summary>
internal sealed class ShapeGrid
{
    public const float CellSize = 4f;

    /// <summary>Shapes covering more cells than this are kept in the list of large shapes; a strip 4,000 units long still fits.</summary>
    public const long MostCells = 1024;

    private const int TablePlaces = 1 << TableBits;
    private const int TableBits = 10;
    private const int SpareCells = 64;

    /// <summary>Cell numbers stay well inside an int however far a shape flies.</summary>
    private const float FarthestCell = 1 << 28;

    private readonly Stack<int[]> spare = new(4 * SpareCells);
    private int[] large = new int[16];
    private int largeCount;
    private Cell[] cells = new Cell[TablePlaces];
    private int shift = 64 - TableBits;
    private int used;

    /// <summary>Made with room for a level's busiest moment (its table, and cell lists to take), so that filing shapes in play allocates nothing.</summary>
    public ShapeGrid() => KeepSpares();

    /// <summary>The shapes that cover too many cells to be filed by cell.</summary>
    public ReadOnlySpan<int> Large => large.AsSpan(0, largeCount);

    public static CellRange RangeOf(float minX, float minY, float maxX, float maxY) =>
        new(CellOf(minX), CellOf(minY), CellOf(maxX), CellOf(maxY));

    /// <summary>How many of the filed shapes are triggers.</summary>
    public int Triggers { get; private set; }

    public void Add(int slot, in CellRange range, bool isTrigger)
    {
        Triggers += isTrigger ? 1 : 0;
        FileIn(slot, range, CellRange.None);
    }

    public void Remove(int slot, in CellRange range, bool isTrigger)
    {
        Triggers -= isTrigger ? 1 : 0;
        TakeOutOf(slot, range, CellRange.None);
    }

    /// <summary>Makes spare cell lists up to the number kept; filing a shape into a new cell then takes a spare.</summary>
    public void KeepSpares()
    {
        while (spare.Count < SpareCells)
        {
            spare.Push(new int[16]);
        }
    }

    /// <summary>Files a shape again whose bounds went from the cells <paramref name="from"/> to <paramref name="to"/>: only the cells it left and those it reached change.</summary>
    public void Move(int slot, in CellRange from, in CellRange to)
    {
        if (from.IsLarge || to.IsLarge)
        {
            TakeOutOf(slot, from, CellRange.None);
            FileIn(slot, to, CellRange.None);
            return;
        }

        TakeOutOf(slot, from, to);
        FileIn(slot, to, from);
    }

    /// <summary>Files the slot in the cells of <paramref name="range"/> that <paramref name="kept"/> does not hold.</summary>
    private void FileIn(int slot, in CellRange range, in CellRange kept)
    {
        if (range.IsLarge)
        {
            Append(ref large, ref largeCount, slot);
            return;
        }

        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (kept.Holds(x, y))
                {
                    continue;
                }

                var key = KeyOf(x, y);
                ref var cell = ref cells[Find(key)];
                if (cell.Slots is null)
                {
                    cell = new Cell { Key = key, Slots = spare.TryPop(out var reused) ? reused : new int[16] };
                    used++;
                }

                Append(ref cell.Slots, ref cell.Count, slot);
                if (used * 2 > cells.Length)
                {
                    Grow();
                }
            }
        }
    }

    /// <summary>Takes the slot out of the cells of <paramref name="range"/> that <paramref name="kept"/> does not hold.</summary>
    private void TakeOutOf(int slot, in CellRange range, in CellRange kept)
    {
        if (range.IsLarge)
        {
            TakeFrom(large, ref largeCount, slot);
            return;
        }

        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (kept.Holds(x, y))
                {
                    continue;
                }

                var at = Find(KeyOf(x, y));
                ref var cell = ref cells[at];
                TakeFrom(cell.Slots!, ref cell.Count, slot);
                if (cell.Count == 0)
                {
                    spare.Push(cell.Slots!);
                    TakeOut(at);
                }
            }
        }
    }

    /// <summary>The slots filed in one cell; empty when none are.</summary>
    public ReadOnlySpan<int> SlotsIn(int x, int y)
    {
        ref readonly var cell = ref cells[Find(KeyOf(x, y))];
        return cell.Slots is null ? [] : cell.Slots.AsSpan(0, cell.Count);
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -FarthestCell, FarthestCell));

    private static long KeyOf(int x, int y) => ((long)x << 32) | (uint)y;

    private static void Append(ref int[] slots, ref int count, int slot)
    {
        if (count == slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
        }

        slots[count++] = slot;
    }

    /// <summary>Takes a slot out of a list in no particular order, by moving the last one into its place.</summary>
    private static void TakeFrom(int[] slots, ref int count, int slot)
    {
        var at = Array.IndexOf(slots, slot, 0, count);
        slots[at] = slots[--count];
    }

    private int HomeOf(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> shift);

    /// <summary>Where the cell is in the table, or the free place where it would go. Keys are read in the table itself, so a probe touches no cell list.</summary>
    private int Find(long key)
    {
        var mask = cells.Length - 1;
        var at = HomeOf(key);
        while (cells[at].Slots is not null && cells[at].Key != key)
        {
            at = (at + 1) & mask;
        }

        return at;
    }

    /// <summary>Empties a place and moves later cells of the same run back, so every cell stays reachable from its home.</summary>
    private void TakeOut(int at)
    {
        var mask = cells.Length - 1;
        cells[at] = default;
        used--;
        for (var next = (at + 1) & mask; cells[next].Slots is not null; next = (next + 1) & mask)
        {
            var home = HomeOf(cells[next].Key);
            if (((next - home) & mask) >= ((next - at) & mask))
            {
                cells[at] = cells[next];
                cells[next] = default;
                at = next;
            }
        }
    }

    private void Grow()
    {
        var old = cells;
        cells = new Cell[old.Length * 2];
        shift--;
        foreach (var cell in old)
        {
            if (cell.Slots is not null)
            {
                cells[Find(cell.Key)] = cell;
            }
        }
    }

    /// <summary>One place of the table: a cell's place on the plane and the slots filed in it, in no particular order; no list while the place is free.</summary>
    private struct Cell
    {
        public long Key;
        public int Count;
        public int[]? Slots;
    }
}

/// <summary>The cells a shape's bounds reach into, first and last on each axis.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>A range that holds no cell.</summary>
    public static readonly CellRange None = new(0, 0, -1, -1);

    public bool Holds(int x, int y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;

    public bool IsLarge => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1) > ShapeGrid.MostCells;
}
