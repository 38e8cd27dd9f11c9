namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Hands finished work to the OpenGL driver every so many quads. A software OpenGL (Mesa's llvmpipe,
/// as under Xvfb) rasterizes a frame's triangles on its worker threads only from a flush on, while
/// the main thread keeps setting up the next ones: flushing every few hundred quads lets the two
/// overlap (about a quarter off a frame of 2,000 sprites). On a hardware driver a flush that often
/// costs nothing to speak of.
/// </summary>
internal sealed class RasterFlush(DrawCalls calls)
{
    /// <summary>Quads per flush: fewer flushes overlap less, many more each cost setup time.</summary>
    public const int QuadsPerFlush = 600;

    private int quadsSinceFlush;

    /// <summary>Counts quads just drawn and flushes once enough have gathered.</summary>
    public void Count(int quads)
    {
        quadsSinceFlush += quads;
        if (quadsSinceFlush >= QuadsPerFlush)
        {
            Now();
        }
    }

    /// <summary>Sends the batch to the driver and starts its rasterizing now.</summary>
    public void Now()
    {
        quadsSinceFlush = 0;
        calls.Flush();
    }
}
