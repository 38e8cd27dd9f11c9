namespace Jetpack.Runtime.UI;

/// <summary>How a canvas follows the window: which side of the screen keeps the design size's length.</summary>
public enum CanvasFit
{
    /// <summary>The canvas is always as high as the design size; its width follows the screen's aspect ratio.</summary>
    KeepHeight,

    /// <summary>The canvas is always as wide as the design size; its height follows the screen's aspect ratio.</summary>
    KeepWidth,
}
