namespace Jetpack.Runtime.UI;

/// <summary>How a canvas follows the window: which side of the screen keeps the reference resolution's length.</summary>
public enum CanvasScaleMode
{
    /// <summary>The canvas is always as high as the reference; its width follows the screen's aspect ratio.</summary>
    MatchHeight,

    /// <summary>The canvas is always as wide as the reference; its height follows the screen's aspect ratio.</summary>
    MatchWidth,
}
