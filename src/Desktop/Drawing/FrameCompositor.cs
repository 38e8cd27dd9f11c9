using System.Numerics;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Puts the world picture and the canvas picture into the window in one full-window pass: each window
/// pixel takes the world picture's nearest texel (black outside it) with the canvas laid over it. One
/// pass instead of a copy and a blended overlay halves the pixels a software OpenGL has to fill.
/// </summary>
internal sealed class FrameCompositor : IDisposable
{
    // Window pixels are addressed from the top-left (y down) to match the layout; OpenGL's fragment
    // coordinates and render textures both count rows from the bottom.
    private const string FragmentShader = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D canvas;
        uniform vec2 windowSize;
        uniform vec2 worldOrigin;
        uniform vec2 worldSize;
        out vec4 finalColor;
        void main()
        {
            vec2 pixel = vec2(gl_FragCoord.x, windowSize.y - gl_FragCoord.y);
            vec2 along = (pixel - worldOrigin) / worldSize;
            bool inside = all(greaterThanEqual(along, vec2(0.0))) && all(lessThan(along, vec2(1.0)));
            vec3 world = inside ? texture(texture0, vec2(along.x, 1.0 - along.y)).rgb : vec3(0.0);
            vec4 ui = texture(canvas, gl_FragCoord.xy / windowSize);
            finalColor = vec4(ui.rgb + world * (1.0 - ui.a), 1.0);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
    private readonly int canvasAt;
    private readonly int windowSizeAt;
    private readonly int worldOriginAt;
    private readonly int worldSizeAt;

    public FrameCompositor()
    {
        canvasAt = Raylib.GetShaderLocation(shader, "canvas");
        windowSizeAt = Raylib.GetShaderLocation(shader, "windowSize");
        worldOriginAt = Raylib.GetShaderLocation(shader, "worldOrigin");
        worldSizeAt = Raylib.GetShaderLocation(shader, "worldSize");
    }

    /// <summary>
    /// <paramref name="world"/> is placed in framebuffer pixels, <paramref name="framebuffer"/> the
    /// window's size in them; <paramref name="window"/> is its size in screen pixels (the same but on a
    /// high-DPI display).
    /// </summary>
    public void Draw(Texture2D worldPicture, ViewLayout world, Texture2D canvasPicture, Vector2 window, Vector2 framebuffer)
    {
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, windowSizeAt, framebuffer, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, worldOriginAt, world.Origin, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, worldSizeAt, world.Size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(shader, canvasAt, canvasPicture);
        Raylib.DrawTexturePro(worldPicture, new Rectangle(0, 0, worldPicture.Width, worldPicture.Height), new Rectangle(Vector2.Zero, window), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
