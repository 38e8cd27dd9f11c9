/*
 * Builds the whole tile sheet by handing one named paint callback per tile to a single
 * TileGridBuilder, in an order that decides the tile ids. Build drives it: three terrain rows,
 * hazards, decoration, three more terrain rows, then nine extra decorations and six cave walls.
 * The helpers share only the grid passed to them and the static styles, which give the painters
 * their colours and seeds. AddTerrainRow, AddHazards and AddDecoration each add exactly 16 tiles,
 * so whatever follows them starts on a fresh row.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>
/// content/art/tiles.png: one row of ground and building pieces per setting (grass, ice, ash), then a
/// row of hazards and a row of decoration; after them, so the tiles above keep their numbers in every
/// map, the rows of the later settings (dusk woods, glacier snow, summit basalt), their decoration, and
/// each setting's cave wall, drawn behind the open space of a cave.
/// Tile names are what the level designers see in Tiled.
/// </summary>
public static class TilesetArt
{
    /// <summary>
    /// Equals the number of pieces in a terrain row, so the same piece of the next setting sits 16
    /// ids further on: grass_top is 1 and ice_top is 17.
    /// </summary>
    public const int Columns = 16;

    /// <summary>
    /// The arguments are positional: prefix, soil, surface, edge, platform, wall, mortar, seed.
    /// Four of them are ramps, so the compiler does not notice if two are swapped. The with
    /// expression makes a recoloured copy and leaves the shared Ramps.Leaf as it was.
    /// </summary>
    public static readonly TerrainStyle Grass = new(
        "grass", Ramps.Dirt, Ramps.Leaf with { Shine = Palette.GreenLight, Light = Palette.GreenMid, Base = Palette.Green, Dark = Palette.GreenDark },
        Palette.BrownDark, Ramps.LightWood, Ramps.Rock, Palette.Slate, 1);

    /// <summary>
    /// The seed sets the scatter of pebbles as well as the surface drips. The soil of ice_top
    /// starts from 2 * 97 + 1 * 13 = 207, that of grass_top from 110, so the settings differ in
    /// pattern and not just in colour.
    /// </summary>
    public static readonly TerrainStyle Ice = new(
        "ice", new Ramp(Palette.SeaDark, Palette.Blue, Palette.BlueMid, Palette.Cyan), new Ramp(Palette.Cyan, Palette.Ice, Palette.White, Palette.White),
        Palette.Night, new Ramp(Palette.BlueMid, Palette.Cyan, Palette.Ice, Palette.White), Ramps.Frost, Palette.Blue, 2);

    /// <summary>
    /// The wall ramp, here Ramps.AshRock, also shades the stone buried in ash_fill_stone, so a
    /// change to it reaches the ground tiles too.
    /// </summary>
    public static readonly TerrainStyle Ash = new(
        "ash", new Ramp(Palette.AshDark, Palette.Ash, Palette.AshLight, Palette.Steel), new Ramp(Palette.RedDark, Palette.AshLight, Palette.Steel, Palette.SteelLight),
        Palette.Ink, Ramps.Rock, Ramps.AshRock, Palette.RedDark, 3);

    public static readonly TerrainStyle Dusk = new(
        "dusk", new Ramp(Palette.Ink, Palette.BrownDark, Palette.Brown, Palette.Tan), new Ramp(Palette.GreenDark, Palette.Green, Palette.Violet, Palette.Pink),
        Palette.Ink, Ramps.Wood, new Ramp(Palette.Night, Palette.Slate, Palette.Purple, Palette.Violet), Palette.Ink, 4);

    public static readonly TerrainStyle Snow = new(
        "snow", new Ramp(Palette.Slate, Palette.SlateLight, Palette.Steel, Palette.SteelLight), new Ramp(Palette.SteelLight, Palette.Mist, Palette.White, Palette.White),
        Palette.Night, Ramps.LightWood, Ramps.Frost, Palette.Slate, 5);

    public static readonly TerrainStyle Summit = new(
        "summit", new Ramp(Palette.Night, Palette.Slate, Palette.SlateLight, Palette.Steel), new Ramp(Palette.SlateLight, Palette.Steel, Palette.SteelLight, Palette.Mist),
        Palette.Ink, Ramps.DarkMetal, Ramps.Rock, Palette.Ink, 6);

    /// <summary>
    /// The order of the calls is the numbering: terrain takes ids 0 to 47, hazards 48 to 63,
    /// decoration 64 to 79, the later terrain 80 to 127, its decoration 128 to 136 and the cave
    /// walls 137 to 142. Maps refer to these ids, so a new tile belongs at the end.
    /// </summary>
    public static Tileset Build()
    {
        var grid = new TileGridBuilder(Columns);
        foreach (var style in new[] { Grass, Ice, Ash })
        {
            AddTerrainRow(grid, style);
        }

        AddHazards(grid);
        AddDecoration(grid);
        // Listing these three in the first loop instead would add 48 tiles ahead of the hazards
        // and move spikes from id 48 to 96.
        foreach (var style in new[] { Dusk, Snow, Summit })
        {
            AddTerrainRow(grid, style);
        }

        AddSettingDecoration(grid);
        foreach (var style in new[] { Grass, Ice, Ash, Dusk, Snow, Summit })
        {
            // Each pass of the loop has its own style variable, so the callback paints with the
            // right setting whenever the builder runs it.
            grid.Add($"{style.Prefix}_back", t => TerrainPainter.PaintBackWall(t, style));
        }

        return grid.Build();
    }

    /// <summary>
    /// Adds nine tiles, which leaves the row part filled for the cave walls to continue. A tenth
    /// here would move grass_back from 137 to 138 and the other walls with it.
    /// </summary>
    private static void AddSettingDecoration(TileGridBuilder grid)
    {
        grid.Add("lantern", SettingDecorTiles.Lantern)
            .Add("fern", SettingDecorTiles.Fern)
            .Add("snow_pine", SettingDecorTiles.SnowPine)
            .Add("snow_rock", t => DecorTiles.Rock(t, new Ramp(Palette.Steel, Palette.SteelLight, Palette.Mist, Palette.White), null))
            .Add("dead_tree", SettingDecorTiles.DeadTree)
            .Add("cairn", SettingDecorTiles.Cairn)
            .Add("dusk_crystals", t => DecorTiles.CrystalVein(t, Dusk))
            .Add("snow_crystals", t => DecorTiles.CrystalVein(t, Snow))
            .Add("summit_crystals", t => DecorTiles.CrystalVein(t, Summit));
    }

    private static void AddTerrainRow(TileGridBuilder grid, TerrainStyle style)
    {
        // The flags tell TerrainPainter which sides get an edge or a surface. None gives bare
        // soil, and the two inner pieces are soil with a surface patch in one top corner and no
        // dark edges. The order must stay the same for all settings, as it fixes each piece's
        // column.
        var pieces = new (string Name, TerrainSides Sides)[]
        {
            ("top_left", TerrainSides.Top | TerrainSides.Left),
            ("top", TerrainSides.Top),
            ("top_right", TerrainSides.Top | TerrainSides.Right),
            ("left", TerrainSides.Left),
            ("fill", TerrainSides.None),
            ("right", TerrainSides.Right),
            ("bottom_left", TerrainSides.Bottom | TerrainSides.Left),
            ("bottom", TerrainSides.Bottom),
            ("bottom_right", TerrainSides.Bottom | TerrainSides.Right),
            ("inner_left", TerrainSides.InnerLeft),
            ("inner_right", TerrainSides.InnerRight),
        };
        foreach (var (name, sides) in pieces)
        {
            grid.Add($"{style.Prefix}_{name}", t => TerrainPainter.Paint(t, style, sides));
        }

        // Variant 1 adds the buried stone and raises the soil seed by one, from 97 to 98 for
        // grass, so the pebbles around it also differ from the plain fill tile.
        grid.Add($"{style.Prefix}_fill_stone", t => TerrainPainter.Paint(t, style, TerrainSides.None, variant: 1));
        grid.Add($"{style.Prefix}_platform_left", t => StructureTiles.PaintPlatform(t, style, -1));
        grid.Add($"{style.Prefix}_platform", t => StructureTiles.PaintPlatform(t, style, 0));
        grid.Add($"{style.Prefix}_platform_right", t => StructureTiles.PaintPlatform(t, style, 1));
        grid.Add($"{style.Prefix}_wall", t => StructureTiles.PaintWall(t, style));
    }

    /// <summary>
    /// Ten hazards come first, then six plants and stones that bring the row to 16. One tile more
    /// or fewer would shift the decoration row and everything after it.
    /// </summary>
    private static void AddHazards(TileGridBuilder grid)
    {
        var obsidian = new Ramp(Palette.Ink, Palette.AshDark, Palette.AshLight, Palette.Steel);
        var water = new Ramp(Palette.Blue, Palette.BlueMid, Palette.Sky, Palette.Ice);
        var lava = new Ramp(Palette.Red, Palette.Orange, Palette.Yellow, Palette.YellowLight);
        grid.Add("spikes", t => HazardTiles.PaintSpikes(t, Ramps.Metal, Palette.White, down: false))
            .Add("spikes_down", t => HazardTiles.PaintSpikes(t, Ramps.Metal, Palette.White, down: true))
            .Add("ice_spikes", t => HazardTiles.PaintSpikes(t, Ramps.Frost, Palette.White, down: false))
            .Add("ice_spikes_down", t => HazardTiles.PaintSpikes(t, Ramps.Frost, Palette.White, down: true))
            .Add("ash_spikes", t => HazardTiles.PaintSpikes(t, obsidian, Palette.Orange, down: false))
            .Add("ash_spikes_down", t => HazardTiles.PaintSpikes(t, obsidian, Palette.Orange, down: true))
            .Add("water_top", t => HazardTiles.PaintLiquid(t, water, surface: true, glowing: false))
            .Add("water", t => HazardTiles.PaintLiquid(t, water, surface: false, glowing: false))
            .Add("lava_top", t => HazardTiles.PaintLiquid(t, lava, surface: true, glowing: true))
            .Add("lava", t => HazardTiles.PaintLiquid(t, lava, surface: false, glowing: true))
            .Add("bush", DecorTiles.Bush)
            .Add("flower_red", t => DecorTiles.Flower(t, Palette.RedLight, Palette.SkinLight))
            .Add("flower_yellow", t => DecorTiles.Flower(t, Palette.Yellow, Palette.YellowLight))
            .Add("grass_tuft", DecorTiles.GrassTuft)
            .Add("mushroom", DecorTiles.Mushroom)
            .Add("rock", t => DecorTiles.Rock(t, Ramps.Rock, null));
    }

    /// <summary>
    /// Also exactly 16 tiles, so that dusk_top_left starts a row at id 80. The crystal veins take a
    /// whole style, not a ramp; those of the later settings are in AddSettingDecoration because
    /// this row is full.
    /// </summary>
    private static void AddDecoration(TileGridBuilder grid)
    {
        grid.Add("sign", t => DecorTiles.Sign(t, arrow: false))
            .Add("sign_arrow", t => DecorTiles.Sign(t, arrow: true))
            .Add("torch", t => DecorTiles.Torch(t, Ramps.Fire))
            .Add("torch_blue", t => DecorTiles.Torch(t, Ramps.Frost))
            .Add("fence", DecorTiles.Fence)
            .Add("snow_pile", DecorTiles.SnowPile)
            .Add("icicles", DecorTiles.Icicles)
            .Add("ice_rock", t => DecorTiles.Rock(t, Ramps.Frost, null))
            .Add("frost_crystals", t => DecorTiles.Crystals(t, Ramps.Frost))
            .Add("ash_rock", t => DecorTiles.Rock(t, Ramps.AshRock, Palette.Orange))
            .Add("bones", DecorTiles.Bones)
            .Add("embers", DecorTiles.Embers)
            .Add("grass_crystals", t => DecorTiles.CrystalVein(t, Grass))
            .Add("ice_crystals", t => DecorTiles.CrystalVein(t, Ice))
            .Add("ash_crystals", t => DecorTiles.CrystalVein(t, Ash))
            .Add("chain", DecorTiles.Chain);
    }
}
