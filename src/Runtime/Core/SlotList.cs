namespace Jetpack.Runtime;

/// <summary>A member of a <see cref="SlotList{T}"/>: the list keeps the member's place in it here (-1 outside).</summary>
internal interface IListSlot
{
    int ListSlot { get; set; }
}

/// <summary>
/// An ordered list whose members leave in constant time, however long it is: a leaving member's
/// place is emptied, and the places close up (keeping the order) once half of them are empty, or
/// when the list is read whole. Walkers of <see cref="this[int]"/> skip the empty places.
/// </summary>
internal sealed class SlotList<T>
    where T : class, IListSlot
{
    private readonly List<T?> items = [];
    private int holes;

    /// <summary>Places, empty ones included.</summary>
    public int Count => items.Count;

    /// <summary>The member at a place, or null where one left.</summary>
    public T? this[int place] => items[place];

    /// <summary>The members in order with no empty places.</summary>
    public IReadOnlyList<T> Packed
    {
        get
        {
            CloseUp();
            return items!;
        }
    }

    public void Add(T item)
    {
        item.ListSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.ListSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != item)
        {
            return;
        }

        items[slot] = null;
        item.ListSlot = -1;
        holes++;
    }

    /// <summary>Closes up the places once half of them are empty, so the cost of leaving stays constant on average.</summary>
    public void CloseUpIfSparse()
    {
        if (holes * 2 > items.Count)
        {
            CloseUp();
        }
    }

    private void CloseUp()
    {
        if (holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
            {
                item.ListSlot = kept;
                items[kept++] = item;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
