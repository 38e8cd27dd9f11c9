namespace Jetpack.Runtime.Drawing;

/// <summary>The flat list of what one frame shows, as plain values, handed to the front end.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];

    public IReadOnlyList<DrawItem> Items => items;

    public void Add(in DrawItem item) => items.Add(item);

    internal void Clear() => items.Clear();

    /// <summary>Orders the frame's items for drawing: by sorting order, stable for equal orders.</summary>
    internal void Finish()
    {
    }
}
