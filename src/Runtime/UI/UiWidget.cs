using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A component that a canvas draws or routes the pointer to. The canvas walks its objects in
/// hierarchy order (parent, then children in order), so later siblings and children draw on top and
/// are hit first. A widget shows only while it is enabled on an active object under a canvas.
/// </summary>
public abstract class UiWidget : Component
{
    /// <summary>True when a press on this widget's rectangle stops here instead of reaching what lies beneath.</summary>
    internal virtual bool CatchesPointer => false;

    /// <summary>Adds what the widget shows at <paramref name="frame"/>, every item at <paramref name="order"/>.</summary>
    internal virtual void AddDrawItems(DrawList list, in UiFrame frame, int order)
    {
    }
}
