namespace Jetpack.Runtime.Physics;

/// <summary>
/// The shapes that belong to one body, in the order they came. Most bodies carry a single shape: it
/// is held in the body's entry itself, so the push after a move reaches it without going through a
/// list; any others follow in an array. Held as a field of the entry and changed in place.
/// </summary>
internal struct BodyShapes
{
    private ShapeEntry? first;
    private ShapeEntry[]? others;

    public int Count { readonly get; private set; }

    public readonly ShapeEntry this[int index] => index == 0 ? first! : others![index - 1];

    public void Add(ShapeEntry shape)
    {
        if (Count == 0)
        {
            first = shape;
        }
        else
        {
            others ??= new ShapeEntry[2];
            if (Count - 1 == others.Length)
            {
                Array.Resize(ref others, others.Length * 2);
            }

            others[Count - 1] = shape;
        }

        Count++;
    }

    /// <summary>Takes the shape out, if it is here; those after it move up.</summary>
    public void Remove(ShapeEntry shape)
    {
        var at = IndexOf(shape);
        if (at < 0)
        {
            return;
        }

        for (var i = at; i < Count - 1; i++)
        {
            Set(i, this[i + 1]);
        }

        Count--;
        Set(Count, null);
    }

    private readonly int IndexOf(ShapeEntry shape)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i] == shape)
            {
                return i;
            }
        }

        return -1;
    }

    private void Set(int index, ShapeEntry? shape)
    {
        if (index == 0)
        {
            first = shape;
        }
        else
        {
            others![index - 1] = shape!;
        }
    }
}
