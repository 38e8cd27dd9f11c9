using System.Numerics;
using Jetpack.Runtime;
using Raylib_cs;

namespace Jetpack.Desktop.Ads;

/// <summary>
/// The desktop stand-in's full-window advertisement: our own card with the game's logo over its turning
/// rays, "Advertisement" and a countdown, closable after 3 s for "video" and 5 s for "rewardedVideo"
/// (by a click on its button, Enter, Space, Escape or the gamepad's A or B). While it shows the window
/// loop runs no game frames, so game time stands still, and the sound is held.
/// A scripted run cannot see the card, so there it closes by itself as soon as it may.
/// </summary>
internal sealed class AdvertisementCard(string? contentRoot, RuntimeLog log, bool closesByItself) : IDisposable
{
    public const float VideoSeconds = 3f;
    public const float RewardedSeconds = 5f;

    private static readonly Color Backdrop = new(14, 12, 28, 255);
    private static readonly Color Ink = new(250, 244, 228, 255);
    private static readonly Color Gold = new(255, 214, 90, 255);
    private static readonly Color Shade = new(20, 16, 30, 220);
    private static readonly Color ButtonFace = new(52, 140, 76, 255);
    private static readonly Color ButtonEdge = new(24, 70, 40, 255);

    private Texture2D? logo;
    private Texture2D? rays;
    private string? placement;
    private float shownSeconds;
    private float closableAfter;

    /// <summary>Closed, but the key or button that closed it is still down: the game would take it as a fresh press.</summary>
    private bool closing;

    public bool IsShowing => placement is not null;

    /// <summary>Puts the card up for <paramref name="name"/> (the placement shown).</summary>
    public void Show(string name)
    {
        placement = name;
        closing = false;
        shownSeconds = 0f;
        closableAfter = name == "rewardedVideo" ? RewardedSeconds : VideoSeconds;
        LoadPictures();
    }

    /// <summary>One window frame of <paramref name="seconds"/> while the card shows: the countdown runs and the player may close it (a scripted run's card closes itself).</summary>
    public void Advance(float seconds)
    {
        if (placement is null)
        {
            return;
        }

        shownSeconds += seconds;
        if (!closing && shownSeconds >= closableAfter && (closesByItself || CloseAsked()))
        {
            log.Write($"Advertisement card \"{placement}\" closed after {shownSeconds:0.0} s.");
            closing = true;
        }

        if (closing && !CloseKeyHeld())
        {
            placement = null;
        }
    }

    /// <summary>Draws the card over the whole window; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Vector2 window)
    {
        if (placement is null)
        {
            return;
        }

        var unit = window.Y / 720f;
        var centre = new Vector2(window.X / 2f, window.Y * 0.4f);
        Raylib.DrawRectangle(0, 0, (int)window.X, (int)window.Y, Backdrop);
        if (rays is { } turning)
        {
            var size = 760f * unit;
            Raylib.DrawTexturePro(turning, new Rectangle(0, 0, turning.Width, turning.Height), new Rectangle(centre, size, size), new Vector2(size / 2f), shownSeconds * 20f, new Color(255, 255, 255, 90));
        }

        if (logo is { } picture)
        {
            var size = new Vector2(picture.Width, picture.Height) * 3f * unit;
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(centre - (size / 2f), size), Vector2.Zero, 0f, Color.White);
        }

        Text("Advertisement", new Vector2(window.X / 2f, window.Y * 0.1f), 44f * unit, Gold);
        var kind = placement == "rewardedVideo" ? "a rewarded video" : "a video";
        Text($"Here {kind} would play. Nothing is downloaded.", new Vector2(window.X / 2f, window.Y * 0.64f), 24f * unit, Ink);
        var left = (int)MathF.Ceiling(closableAfter - shownSeconds);
        if (left > 0)
        {
            Text($"You can close this in {left}", new Vector2(window.X / 2f, window.Y * 0.78f), 32f * unit, Ink);
        }
        else
        {
            var button = CloseButton(window);
            Raylib.DrawRectangleRec(button, ButtonEdge);
            Raylib.DrawRectangleRec(new Rectangle(button.X + (4f * unit), button.Y + (4f * unit), button.Width - (8f * unit), button.Height - (10f * unit)), ButtonFace);
            Text("CLOSE", new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height * 0.2f)), 36f * unit, Ink);
        }
    }

    public void Dispose()
    {
        if (logo is { } picture)
        {
            Raylib.UnloadTexture(picture);
        }

        if (rays is { } turning)
        {
            Raylib.UnloadTexture(turning);
        }
    }

    private static Rectangle CloseButton(Vector2 window)
    {
        var unit = window.Y / 720f;
        var size = new Vector2(240f, 72f) * unit;
        return new Rectangle((window.X - size.X) / 2f, (window.Y * 0.78f) - (8f * unit), size.X, size.Y);
    }

    private static bool CloseAsked()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            return true;
        }

        for (var pad = 0; pad < 4; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) && (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight)))
            {
                return true;
            }
        }

        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), CloseButton(window));
    }

    private static bool CloseKeyHeld() =>
        Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsMouseButtonDown(MouseButton.Left);

    /// <summary>Centred text with a dark copy just below it, in the built-in font.</summary>
    private static void Text(string text, Vector2 topCentre, float size, Color colour)
    {
        var font = Raylib.GetFontDefault();
        var spacing = size / 10f;
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        var at = new Vector2(MathF.Round(topCentre.X - (measured.X / 2f)), MathF.Round(topCentre.Y));
        Raylib.DrawTextEx(font, text, at + new Vector2(0f, MathF.Max(2f, size / 12f)), size, spacing, Shade);
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
    }

    private void LoadPictures()
    {
        if (logo is not null || contentRoot is null)
        {
            return;
        }

        logo = LoadPicture(Path.Combine(contentRoot, "art", "logo.png"));
        rays = LoadPicture(Path.Combine(contentRoot, "art", "rays.png"));
    }

    private Texture2D? LoadPicture(string path)
    {
        if (!File.Exists(path))
        {
            log.Warn($"The advertisement card's picture {path} is missing; the card shows without it.");
            return null;
        }

        var texture = Raylib.LoadTexture(path);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }
}
