using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Showcase;

/// <summary>
/// Where the showcase puts things and in which colours, in one place so the window tests look for
/// them at the same spots. World values are world units (y up, the camera at the origin shows
/// x -20..20 and y -11.25..11.25 in a 16:9 window); canvas values are canvas pixels of the 1280 x 720
/// reference (y down). The panel covers the canvas from x 876 on, so the world's things stay left of
/// world x 7.
/// </summary>
public static class ShowcaseLayout
{
    public static readonly Color Background = new(20, 24, 46);

    /// <summary>World y of the top of the ground strip; sprites stand on it.</summary>
    public const float GroundTop = -9.25f;

    /// <summary>Solid squares, bottom-left corners, <see cref="SwatchSize"/> units on a side.</summary>
    public const float SwatchSize = 2f;

    public static readonly (Vector2 Corner, Color Colour)[] Swatches =
    [
        (new Vector2(-18f, 7f), new Color(200, 40, 40)),
        (new Vector2(-15f, 7f), new Color(40, 180, 60)),
        (new Vector2(-12f, 7f), new Color(40, 80, 220)),
    ];

    public static readonly Color LineColour = new(250, 220, 60);

    public static readonly Color TrailColour = new(80, 220, 230);

    /// <summary>World x of the sprite drawn in its hit-flash colour (white), standing on the ground.</summary>
    public const float FlashSpriteX = -3f;

    // The panel on the right of the canvas and what it holds (canvas pixels).
    public static readonly Vector2 PanelCorner = new(876f, 80f);
    public static readonly Vector2 PanelSize = new(380f, 600f);
    public static readonly Color PanelColour = new(30, 32, 56);

    public static readonly Vector2 HealthCorner = new(900f, 130f);
    public static readonly Vector2 HealthSize = new(300f, 30f);
    public const float HealthFill = 0.6f;
    public static readonly Color HealthBack = new(70, 20, 30);
    public static readonly Color HealthColour = new(60, 200, 90);

    public static readonly Vector2 FuelCorner = new(900f, 190f);
    public static readonly Vector2 FuelSize = new(40f, 160f);
    public const float FuelFill = 0.3f;
    public static readonly Color FuelBack = new(20, 30, 70);
    public static readonly Color FuelColour = new(70, 140, 255);

    public static readonly Vector2 DialCorner = new(976f, 190f);
    public static readonly Vector2 DialSize = new(160f, 160f);
    public const float DialFill = 0.75f;
    public static readonly Color DialBack = new(60, 45, 20);
    public static readonly Color DialColour = new(255, 160, 40);

    public static readonly Vector2 PlayButtonCorner = new(900f, 380f);
    public static readonly Vector2 LockedButtonCorner = new(1072f, 380f);
    public static readonly Vector2 ButtonSize = new(160f, 50f);
    public static readonly Color ButtonColour = new(60, 120, 200);

    /// <summary>A square the Play button switches from off to on.</summary>
    public static readonly Vector2 LampCorner = new(900f, 460f);
    public static readonly Vector2 LampSize = new(60f, 60f);
    public static readonly Color LampOff = new(90, 90, 90);
    public static readonly Color LampOn = new(250, 220, 60);
}
