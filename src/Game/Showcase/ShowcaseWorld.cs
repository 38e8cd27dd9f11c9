/*
 * Fills a scene with objects placed in world units, each made and added by Place before its
 * components are attached. Build passes the manifest on to the helpers. When it is null, the
 * ground becomes one plain rectangle and the sprites and sparkles are left out, while the camera,
 * swatches, line, trail and fountain still appear. No state is kept here between calls; later
 * motion comes from the attached components, such as Orbit and Flipbook.
 */
using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using static Jetpack.Game.Showcase.ShowcaseLayout;

namespace Jetpack.Game.Showcase;

/// <summary>
/// The world half of the showcase: camera, colour swatches, a tiled ground strip, the player's sprite
/// in its poses (flipped, turned, tinted, flashing), an animated crystal, a line, a trail and two
/// particle effects.
/// </summary>
internal static class ShowcaseWorld
{
    /// <summary>
    /// Tile rows, each one world unit high in the plain version. AddGround's loop writes exactly
    /// two rows, so a different count here needs a change there too.
    /// </summary>
    private const int GroundRows = 2;
    private const int GroundColumns = 40;

    public static void Build(Scene scene, SpriteManifest? art)
    {
        var camera = Place(scene, "Camera", Vector2.Zero);
        camera.Add(new Camera { Background = Background });
        foreach (var (corner, colour) in Swatches)
        {
            Place(scene, "Swatch", corner).Add(new Swatch { Size = new Vector2(SwatchSize), Colour = colour });
        }

        AddGround(scene, art);
        if (art is not null)
        {
            AddSprites(scene, art);
        }

        AddLineAndTrail(scene);
        AddParticles(scene, art);
    }

    private static SceneObject Place(Scene scene, string name, Vector2 position)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(position, 0f) };
        scene.Add(obj);
        return obj;
    }

    private static void AddGround(Scene scene, SpriteManifest? art)
    {
        // With GroundTop at -9.25 and two rows, the corner is (-20, -11.25), the bottom-left of
        // the 16:9 view; 40 columns then reach x 20.
        var corner = new Vector2(-20f, GroundTop - GroundRows);
        if (art is null)
        {
            Place(scene, "Ground", corner).Add(new Swatch { Size = new Vector2(GroundColumns, GroundRows), Colour = new Color(90, 60, 40) });
            return;
        }

        // Grass along the top row; below it every other named tile in turn, to show several.
        var tiles = art.Tiles;
        var top = tiles.IdOf("grass_top");
        // Sorting the ids keeps the pattern the same whatever order the named tiles are enumerated
        // in.
        int[] below = [.. tiles.Named.Values.Where(id => id != top).Order()];
        // If grass is the only named tile, it fills the lower row as well; an empty array would
        // make the modulo below divide by zero.
        below = below.Length > 0 ? below : [top];
        var cells = new int[GroundColumns * GroundRows];
        for (var column = 0; column < GroundColumns; column++)
        {
            cells[column] = top;
            // Cells are stored row by row, so adding GroundColumns steps to the second row. With
            // three other tiles, column 4 takes below[1].
            cells[GroundColumns + column] = below[column % below.Length];
        }

        Place(scene, "Ground", corner).Add(new TileLayer
        {
            Tileset = tiles.Texture,
            TileSize = tiles.TileSize,
            Columns = tiles.Columns,
            Width = GroundColumns,
            Height = GroundRows,
            Tiles = cells,
        });
    }

    private static void AddSprites(Scene scene, SpriteManifest art)
    {
        var player = art.Sheet("player");
        var idle = player.First("idle");
        AddStanding(scene, "Idle", -18f, idle, sprite => { });
        AddStanding(scene, "Walk", -15f, idle, sprite => sprite.Owner.Add(new Flipbook { Animation = player.Animation("walk") }));
        AddStanding(scene, "Flipped", -12f, idle, sprite => sprite.FlipX = true);
        AddStanding(scene, "Turned", -9f, idle, sprite => sprite.Owner.LocalRotation = new Vector3(0f, 0f, 30f));
        AddStanding(scene, "Tinted", -6f, idle, sprite => sprite.Tint = new Color(255, 120, 120));
        AddStanding(scene, "Flash", FlashSpriteX, idle, sprite => sprite.Material = new Material("Blink") { Flash = true, FlashColor = Color.White });
        AddStanding(scene, "Fly", 0f, player.First("fly"), sprite => sprite.Owner.Add(new Flipbook { Animation = player.Animation("fly") }));

        var crystal = art.Sheet("crystal").Animation("sparkle");
        var gem = Place(scene, "Crystal", new Vector2(-6f, 8f));
        gem.LocalScale = new Vector3(2f, 2f, 1f);
        gem.Add(new Sprite { Frame = crystal.Frames[0] });
        gem.Add(new Flipbook { Animation = crystal });
    }

    /// <summary>A sprite whose frame's pivot is placed so the picture's bottom edge sits on the ground.</summary>
    private static void AddStanding(Scene scene, string name, float x, SpriteFrame frame, Action<Sprite> dress)
    {
        var obj = Place(scene, name, new Vector2(x, GroundTop + (frame.Pivot.Y * frame.WorldSize.Y)));
        var sprite = obj.Add(new Sprite { Frame = frame, DrawOrder = 1 });
        dress(sprite);
    }

    private static void AddLineAndTrail(Scene scene)
    {
        var line = Place(scene, "Line", Vector2.Zero);
        line.Add(new LineDrawer
        {
            WorldSpace = true,
            Points = [new(-18f, 1f), new(-15f, 4f), new(-12f, 1f), new(-9f, 4f), new(-6f, 1f)],
            Width = 2f / WorldUnits.PixelsPerUnit,
            Color = LineColour,
        });

        var comet = Place(scene, "Comet", new Vector2(1f, 4f));
        // Orbit overwrites the position each frame, so the centre is repeated here. A radius of
        // 2.5 keeps the comet within x -1.5 to 3.5, clear of the panel, and a turn takes 2.5
        // seconds.
        comet.Add(new Orbit { Centre = new Vector2(1f, 4f), Radius = 2.5f, TurnsPerSecond = 0.4f });
        comet.Add(new Trail { Color = TrailColour, Width = 0.3f, Lifetime = 0.8f });
    }

    private static void AddParticles(Scene scene, SpriteManifest? art)
    {
        Place(scene, "Fountain", new Vector2(5f, GroundTop)).Add(new ParticleEffect
        {
            Rate = 40f,
            Lifetime = 1.2f,
            MinSpeed = 6f,
            MaxSpeed = 9f,
            Spread = 40f,
            Gravity = 6f,
            StartSize = 0.35f,
            EndSize = 0.1f,
            StartColor = new Color(255, 150, 40),
            EndColor = new Color(200, 40, 20, 0),
            MaxParticles = 100,
            DrawOrder = 2,
        });

        // The sparkles draw a crystal frame from the sheet, so they need the art; the fountain
        // above does not.
        if (art is null)
        {
            return;
        }

        Place(scene, "Sparkles", new Vector2(-3f, -3f)).Add(new ParticleEffect
        {
            Rate = 8f,
            Lifetime = 1.5f,
            MinSpeed = 0.5f,
            MaxSpeed = 1.5f,
            Spread = 360f,
            StartSize = 1f,
            EndSize = 0.5f,
            Frame = art.Sheet("crystal").First("sparkle"),
            EndColor = Color.White with { A = 0 },
            DrawOrder = 2,
        });
    }
}
