/*
 * Feeds the map loader JSON text, mostly one good map with a single piece swapped, and checks the
 * LevelFormatException or the objects that come out. The text goes through TiledMap.Parse, which
 * gets tileset text from a callback, and then through LevelLoader.Build, which puts objects into
 * the scene of an empty host using the test templates. Tests whose fault or result must already
 * show in the parsed map stop after Parse. The swaps work by exact text match on GoodMap, so a
 * change to its spelling or spacing can leave a swap with nothing to match.
 */
using System.IO.Compression;
using System.Text.Json;
using Jetpack.Game.Levels;

namespace Jetpack.Game.Tests.Levels;

/// <summary>
/// Small maps with one fault each. Every error names the file, the place in it and the problem,
/// and a map that fails adds nothing to the scene.
/// </summary>
public sealed class BrokenMapTests
{
    /// <summary>
    /// The JSON is handed over as text, so this path serves to name the map in errors and to give
    /// the folder against which a tileset's source is resolved: "tiles.tsj" becomes tiles.tsj
    /// inside "levels".
    /// </summary>
    private const string MapFile = "levels/broken.tmj";

    /// <summary>
    /// The numbers agree with each other: 4 columns of 16 px fill the 64 px width, and 16 tiles
    /// make 4 rows that fill the height. With the map's firstgid of 1 the set covers gids 1 to 16,
    /// which is why gid 40 in the fault table belongs to no tileset. ContentFileTests swaps the
    /// "image" entry by its exact text, so that entry must keep its spelling.
    /// </summary>
    internal const string GoodTileset = """
        {"type":"tileset","name":"tiles","tilewidth":16,"tileheight":16,"columns":4,"tilecount":16,
         "image":"tiles.png","imagewidth":64,"imageheight":64,"margin":0,"spacing":0}
        """;

    // A 3 x 2 map: a ground row, a mover (7) and a door (8); the faults are swapped in by text.
    internal const string GoodMap = """
        {"type":"map","orientation":"orthogonal","infinite":false,"width":3,"height":2,"tilewidth":16,"tileheight":16,
         "properties":[{"name":"scene","type":"string","value":"Broken"}],
         "tilesets":[{"firstgid":1,"source":"tiles.tsj"}],
         "layers":[
          {"type":"tilelayer","id":1,"name":"Ground","width":3,"height":2,"data":[0,0,0,1,1,1]},
          {"type":"objectgroup","id":2,"name":"Things","objects":[
           {"id":7,"name":"Boss","type":"Mover","x":16,"y":16,"width":16,"height":16,
            "properties":[{"name":"Mover.speed","type":"float","value":2}]},
           {"id":8,"name":"Gate","type":"Door","x":32,"y":16,"width":16,"height":16}]}]}
        """;

    /// <summary>
    /// Each fault: its name, the text of the good map it replaces and the replacement (JSON with ' for "),
    /// where the error points and what it says.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults() => new()
    {
        { "not JSON", "{'type':'map',", "{'type':'map',,", "", "not valid JSON" },
        { "isometric", "'orthogonal'", "'isometric'", "", "the map is isometric; the game reads orthogonal maps only" },
        { "infinite", "'infinite':false", "'infinite':true", "", "the map is infinite" },
        { "tile size", "'height':2,'tilewidth':16,'tileheight':16", "'height':2,'tilewidth':32,'tileheight':32", "", "the map's tiles are 32 x 32 px" },
        { "missing tileset", "'source':'tiles.tsj'", "'source':'missing.tsj'", "tileset \"missing.tsj\"", "cannot be read" },
        { "XML tileset", "'source':'tiles.tsj'", "'source':'tiles.tsx'", "tileset \"tiles.tsx\"", "only JSON tilesets (.tsj) are read" },
        { "short data", "[0,0,0,1,1,1]", "[0,0,0]", "layer 'Ground'", "the tile data holds 3 tiles where the map's size needs 6" },
        { "fraction in the data", "[0,0,0,1,1,1]", "[0,0,0,1.0,1,1]", "layer 'Ground'", "tile 3 of the data is 1.0, not a gid" },
        { "exponent in the data", "[0,0,0,1,1,1]", "[0,0,0,1,1e0,1]", "layer 'Ground'", "tile 4 of the data is 1e0, not a gid" },
        { "negative gid", "[0,0,0,1,1,1]", "[0,0,0,1,1,-1]", "layer 'Ground'", "tile 5 of the data is -1, not a gid" },
        { "gid past 32 bits", "[0,0,0,1,1,1]", "[4294967296,0,0,1,1,1]", "layer 'Ground'", "tile 0 of the data is 4294967296, not a gid" },
        { "text in the data", "[0,0,0,1,1,1]", "[0,0,0,1,1,'1']", "layer 'Ground'", "tile 5 of the data is \"1\", not a gid" },
        { "list in the data", "[0,0,0,1,1,1]", "[0,[0],0,1,1,1]", "layer 'Ground'", "tile 1 of the data is [0], not a gid" },
        { "gid past the tilesets", "[0,0,0,1,1,1]", "[40,0,0,1,1,1]", "layer 'Ground'", "the tile at column 0, row 0 has gid 40, which no tileset holds" },
        { "leading zero in the data", "[0,0,0,1,1,1]", "[0,0,0,01,1,1]", "", "not valid JSON" },
        { "empty gid in the data", "[0,0,0,1,1,1]", "[0,0,,1,1,1]", "", "not valid JSON" },
        { "base64 label on a list", "'data':[0,0,0,1,1,1]", "'encoding':'base64','data':[0,0,0,1,1,1]", "layer 'Ground'", "the field \"data\" should be a string, not [0,0,0,1,1,1]" },
        { "zstd data", "'data':[0,0,0,1,1,1]", "'encoding':'base64','compression':'zstd','data':'AAAA'", "layer 'Ground'", "compression \"zstd\" is not supported" },
        { "solid hazard", "'name':'Ground',", "'name':'Ground','properties':[{'name':'hazard','type':'bool','value':true}],", "layer 'Ground'", "either solid ground or a hazard" },
        { "image layer", "'type':'tilelayer'", "'type':'imagelayer'", "layer 'Ground'", "image layers are not supported" },
        { "unknown layer property", "'name':'Ground',", "'name':'Ground','properties':[{'name':'slippery','type':'bool','value':true}],", "layer 'Ground'", "unknown property \"slippery\"" },
        { "unknown template", "'type':'Mover'", "'type':'Dragon'", "layer 'Things', object 7 'Boss'", "unknown template 'Dragon' (the object's class); known templates: Door, Mover" },
        { "unknown component", "'Mover.speed'", "'Rocket.speed'", "layer 'Things', object 7 'Boss'", "'Boss' has no Rocket component (it has Mover)" },
        { "unknown field", "'Mover.speed'", "'Mover.speeed'", "layer 'Things', object 7 'Boss'", "Mover has no public field or settable property \"speeed\"" },
        { "field the map may not set", "'Mover.speed'", "'Mover.Owner'", "layer 'Things', object 7 'Boss'", "Mover has no public field or settable property \"Owner\"" },
        { "unknown child", "'Mover.speed'", "'Lamp/Glow.radius'", "layer 'Things', object 7 'Boss'", "no child named 'Lamp'" },
        { "not Component.field", "'Mover.speed'", "'speed'", "layer 'Things', object 7 'Boss'", "should be named Component.field or Child/Component.field" },
        { "wrong value type", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.speed','type':'string','value':'fast'}", "object 7 'Boss', property \"Mover.speed\"", "a string property cannot set a field of type float (use a float or int property)" },
        { "bad vector", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.path','type':'string','value':'1;2'}", "property \"Mover.path\"", "\"1;2\" is not a Vector2 (\"x,y\")" },
        { "bad colour", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.tint','type':'color','value':'#12'}", "property \"Mover.tint\"", "\"#12\" is not a colour" },
        { "missing reference", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.target','type':'object','value':99}", "object 7 'Boss', property \"Mover.target\"", "refers to object 99, which is not in the map" },
        { "reference without component", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.partner','type':'object','value':7}", "property \"Mover.partner\"", "refers to object 7 'Boss', which has no Door component" },
        { "reference into a number", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.speed','type':'object','value':8}", "property \"Mover.speed\"", "an object property cannot set a field of type float" },
        { "class property", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.speed','type':'class','propertytype':'Speed','value':{}}", "property \"Mover.speed\"", "class properties are not supported" },
        { "list item gap", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.weights[0]','type':'float','value':1},{'name':'Mover.weights[2]','type':'float','value':3}", "property \"Mover.weights[2]\"", "item [2] is set but item [1] is not" },
        { "list without index", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.stops','type':'object','value':8}", "property \"Mover.stops\"", "the field is a list (SceneObject[]); set its items as Mover.stops[0], Mover.stops[1]" },
        { "index on a single field", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.speed[0]','type':'float','value':2}", "property \"Mover.speed[0]\"", "the field is a float, not a list; name it without an index" },
        { "malformed index", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.stops[one]','type':'object','value':8}", "object 7 'Boss'", "\"Mover.stops[one]\" has a malformed index" },
        { "negative index", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.stops[-1]','type':'object','value':8}", "object 7 'Boss'", "\"Mover.stops[-1]\" has a malformed index" },
        { "list item of the wrong kind", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.weights[0]','type':'object','value':8}", "property \"Mover.weights[0]\"", "an object property cannot set a field of type float" },
        { "list item without component", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.doors[0]','type':'object','value':8},{'name':'Mover.doors[1]','type':'object','value':7}", "property \"Mover.doors[1]\"", "refers to object 7 'Boss', which has no Door component" },
        { "duplicate id", "'id':8", "'id':7", "layer 'Things', object 7 'Gate'", "another object already has the id 7" },
        { "polygon", "'id':8,", "'id':8,'polygon':[{'x':0,'y':0},{'x':16,'y':0},{'x':0,'y':16}],", "layer 'Things', object 8 'Gate'", "polygon objects are not supported" },
        { "tile object without class", "'type':'Door'", "'gid':1,'type':''", "layer 'Things', object 8 'Gate'", "a tile object needs a class naming the template it places" },
        { "unknown setting", "{'name':'scene','type':'string','value':'Broken'}", "{'name':'setting','type':'string','value':'desert'}", "map properties", "the setting \"desert\" is not one of grass, dusk, glacier, ice, volcano, summit" },
        { "layer not an object", "'layers':[", "'layers':[7,", "", "entry 0 of \"layers\" should be an object, not 7" },
        { "object not an object", "'objects':[", "'objects':[[1,2],", "layer 'Things'", "entry 0 of \"objects\" should be an object, not [1,2]" },
        { "tileset not an object", "'tilesets':[", "'tilesets':[null,", "", "entry 0 of \"tilesets\" should be an object, not null" },
        { "property not an object", "'properties':[{'name':'Mover.speed'", "'properties':['fast',{'name':'Mover.speed'", "object 7 'Boss'", "entry 0 of \"properties\" should be an object, not \"fast\"" },
        { "lone surrogate", "'name':'Boss'", "'name':'\\ud800'", "", "the file.layers[1].objects[0].name holds a \\u escape of half a surrogate pair" },
        { "lone surrogate in a name", "'name':'Boss'", "'na\\udfffme':'Boss'", "", "a field name in the file.layers[1].objects[0] holds a \\u escape of half a surrogate pair" },
        { "too many layers", "'layers':[", "'layers':[" + string.Concat(Enumerable.Repeat("{'type':'group','name':'g'},", 64)), "", "the map has more than 64 layers and groups" },
        { "position past float", "'x':16,'y':16,'width':16", "'x':1e39,'y':16,'width':16", "object 7 'Boss'", "the field \"x\" should be a finite number, not 1e39" },
        { "position far off the map", "'x':32", "'x':1e6", "object 8 'Gate'", "the field \"x\" is 1000000, beyond the ±96 this map allows" },
        { "size far past the map", "'x':32,'y':16,'width':16,'height':16", "'x':32,'y':16,'width':16,'height':1e30", "object 8 'Gate'", "the field \"height\" is 1E+30, beyond the ±64 this map allows" },
        { "layer offset past float", "'name':'Ground',", "'name':'Ground','offsetx':-3e38,", "layer 'Ground'", "beyond the ±96 this map allows" },
        { "property past float", "'type':'float','value':2}", "'type':'float','value':1e300}", "property \"Mover.speed\"", "the value should be a finite number, not 1e300" },
        { "vector past float", "{'name':'Mover.speed','type':'float','value':2}", "{'name':'Mover.path','type':'string','value':'1e39,2'}", "property \"Mover.path\"", "\"1e39,2\" is not a Vector2" },
        { "map too large", "'width':3,'height':2,", "'width':65536,'height':65536,", "", "the map is 65536 x 65536 tiles; the game takes at most 4096 x 1024" },
        { "NUL in a tileset path", "'source':'tiles.tsj'", "'source':'ti\\u0000les.tsj'", "", "the field \"source\" holds a character no file path may hold" },
        { "tileset outside the folder", "'source':'tiles.tsj'", "'source':'../../etc/tiles.tsj'", "tileset \"../../etc/tiles.tsj\"", "outside the folder" },
        { "firstgid past the gids", "'firstgid':1", "'firstgid':268435450", "", "runs past the largest gid" },
    };

    /// <summary>
    /// Runs once per row of Faults. Many expected messages quote numbers that depend on GoodMap:
    /// "needs 6" is its 3 x 2 tiles, and the limits ±96 and ±64 equal twice its 48 px width and 32
    /// px height. Resizing the map or renumbering its objects therefore means checking the table as
    /// well. The fault's name plays no part in the checks; it labels the case and appears in the
    /// message when a swap finds nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenMapNamesTheFileThePlaceAndTheProblem(string fault, string good, string broken, string place, string problem)
    {
        // Apostrophes become quotes in the searched text and its replacement only, so those two
        // columns cannot carry a literal apostrophe, while place and problem are compared as
        // written, as in layer 'Ground'. Replace changes every match, so the searched text has to
        // be long enough to occur once: 'height':2,'tilewidth':16 finds the map's own size, where
        // 'height':16 alone would hit both objects.
        var json = GoodMap.Replace(good.Replace('\'', '"'), broken.Replace('\'', '"'), StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match. Without this check a stale
        // row would load the good map and fail below with a puzzling "no exception was thrown".
        Assert.True(json != GoodMap, $"the fault '{fault}' changes nothing in the map");
        var host = LevelContent.EmptyHost();

        // Parse and Build run inside one lambda because the faults surface at different stages:
        // broken JSON stops Parse, while an unknown template can only be found by Build, which is
        // the one given the catalog.
        var error = Assert.Throws<LevelFormatException>(() =>
            LevelLoader.Build(TiledMap.Parse(json, MapFile, ReadTileset), host.Scene, TestTemplates.Catalog(host.Runtime)));

        // The map is the named file even when its reference to a tileset is at fault, as with
        // "missing.tsj"; the tileset then appears in the place. A fault inside the tileset's own
        // text is reported under the tileset's name instead, which ABrokenTilesetNamesItsOwnFile
        // checks.
        Assert.Equal(MapFile, error.File);
        // Place and problem are matched as fragments, so a row may give just the telling part:
        // "object 7 'Boss'" also matches a place that begins with the layer.
        Assert.Contains(place, error.Place, StringComparison.Ordinal);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.StartsWith($"{MapFile}: {error.Place}", error.Message, StringComparison.Ordinal);
        // The host's scene started empty, so anything found here was added by Build before it
        // threw.
        Assert.Empty(host.Scene.Objects);
    }

    /// <summary>
    /// The loader has to report the position that a plain parse of the whole text gives, even when
    /// the fault comes after the tile array. The second case breaks the array over two lines, so a
    /// loader that lost track of the data's length or its line breaks would report a different line
    /// or byte.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,1,1,1]")]
    [InlineData("[0,0,0,\r\n 1,1,1]")]
    public void AJsonFaultAfterTheTileDataIsPlacedWhereItIsInTheFile(string data)
    {
        // Leaves a comma between the tile data and the closing brace of the layer, which standard
        // JSON forbids. The brace is part of the searched text so that the comma lands directly
        // after the array.
        var json = GoodMap.Replace("[0,0,0,1,1,1]}", data + ",}", StringComparison.Ordinal);
        // ThrowsAny is needed because JsonDocument throws a type derived from JsonException, which
        // the exact match of Throws would reject.
        var expected = Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(json));

        var error = Assert.Throws<LevelFormatException>(() => TiledMap.Parse(json, MapFile, ReadTileset));

        Assert.Contains($"LineNumber: {expected.LineNumber} | BytePositionInLine: {expected.BytePositionInLine}.", error.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"type\":\"tileset\",", "not valid JSON")]
    [InlineData("""{"type":"tileset","tilewidth":8,"tileheight":8,"columns":4,"tilecount":16,"image":"t.png","imagewidth":32,"imageheight":32}""", "the tiles are 8 x 8 px")]
    [InlineData("""{"type":"tileset","tilewidth":16,"tileheight":16,"columns":0,"tilecount":0,"tiles":[]}""", "no single picture")]
    [InlineData("""{"type":"tileset","tilewidth":16,"tileheight":16,"columns":4,"tilecount":16,"image":"../\u0000t.png","imagewidth":64,"imageheight":64}""", "the field \"image\" holds a character no file path may hold")]
    public void ABrokenTilesetNamesItsOwnFile(string tileset, string problem)
    {
        // The callback ignores the path and returns the faulty text, so the map itself stays good.
        var error = Assert.Throws<LevelFormatException>(() => TiledMap.Parse(GoodMap, MapFile, _ => tileset));

        // Path.Combine gives the platform's separator, as the loader's resolved path does, so the
        // expected name is not written with a fixed slash.
        Assert.Equal(Path.Combine("levels", "tiles.tsj"), error.File);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGoodMapBuildsAndItsTilesetIsReadBesideIt()
    {
        var host = LevelContent.EmptyHost();

        var level = LevelLoader.Build(TiledMap.Parse(GoodMap, MapFile, ReadTileset), host.Scene, TestTemplates.Catalog(host.Runtime));

        // Objects come in file order, layers first to last and objects within their layer, so
        // index 1 is Boss and index 2 is Gate, here and in the list test below.
        Assert.Equal(["Ground", "Boss", "Gate"], level.Objects.Select(o => o.Name));
        Assert.Equal(2f, level.Objects[1].Get<Mover>()!.speed);
        // The scene ends up with one root more than the level lists: the object named by
        // MapEdges.Name, which comes last.
        Assert.Equal(["Ground", "Boss", "Gate", MapEdges.Name], host.Scene.Roots.Select(o => o.Name));
    }

    [Fact]
    public void ListFieldsTakeOnePropertyPerItemInAnyOrder()
    {
        // Puts six properties in place of the single speed. Item 1 of stops comes before item 0 to
        // show that the index and not the file order decides the slot. The other lists cover an
        // int given to a float item and the object id 0, which stands for no object.
        var json = GoodMap.Replace(
            """{"name":"Mover.speed","type":"float","value":2}""",
            """
            {"name":"Mover.stops[1]","type":"object","value":7},{"name":"Mover.stops[0]","type":"object","value":8},
            {"name":"Mover.weights[0]","type":"float","value":0.5},{"name":"Mover.weights[1]","type":"int","value":4},
            {"name":"Mover.doors[0]","type":"object","value":8},{"name":"Mover.doors[1]","type":"object","value":0}
            """,
            StringComparison.Ordinal);
        var host = LevelContent.EmptyHost();

        var level = LevelLoader.Build(TiledMap.Parse(json, MapFile, ReadTileset), host.Scene, TestTemplates.Catalog(host.Runtime));

        var mover = level.Objects[1].Get<Mover>()!;
        // Slot 0 holds object 8 and slot 1 holds object 7, the mover itself, so an object may
        // refer to itself.
        Assert.Equal(["Gate", "Boss"], mover.stops.Select(o => o.Name));
        Assert.Equal([0.5f, 4f], mover.weights);
        // A field of a component type receives the component found on the object referred to, here
        // the Door on Gate, while stops receives the objects themselves.
        Assert.Same(level.Objects[2].Get<Door>(), mover.doors[0]);
        Assert.Null(mover.doors[1]);
    }

    [Theory]
    [InlineData("zlib")]
    [InlineData("gzip")]
    public void CompressedTileDataExpandsNoFurtherThanTheLayerNeeds(string compression)
    {
        // A megabyte of zeros packs into about a kilobyte; the 3 x 2 layer needs 24 bytes.
        var packed = new MemoryStream();
        // The packer must be disposed before the bytes are taken, since closing it writes the last
        // block and the checksum. That also closes the memory stream, but ToArray still works on a
        // closed one.
        using (Stream packer = compression == "zlib" ? new ZLibStream(packed, CompressionLevel.SmallestSize) : new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            packer.Write(new byte[1 << 20]);
        }

        // Swaps the plain list for the packed text and adds the two labels that tell the loader
        // how to unpack it.
        var json = GoodMap.Replace("\"data\":[0,0,0,1,1,1]", $"\"encoding\":\"base64\",\"compression\":\"{compression}\",\"data\":\"{Convert.ToBase64String(packed.ToArray())}\"", StringComparison.Ordinal);

        var error = Assert.Throws<LevelFormatException>(() => TiledMap.Parse(json, MapFile, ReadTileset));

        Assert.Contains("layer 'Ground'", error.Place, StringComparison.Ordinal);
        // The 24 bytes are 6 tiles of 4 bytes each. The limit has to come from the layer's size,
        // because the packed data is itself valid and merely expands to 1,048,576 bytes.
        Assert.Contains("expands to more than the 24 bytes", error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void ATilesetFileNamedManyTimesIsReadOnce()
    {
        const int References = 1000;
        // Each entry starts 16 gids after the last, matching the tileset's 16 tiles, so the ranges
        // 1 to 16, 17 to 32 and so on meet without overlapping.
        var entries = string.Join(',', Enumerable.Range(0, References).Select(i => $"{{\"firstgid\":{1 + (i * 16)},\"source\":\"tiles.tsj\"}}"));
        var json = GoodMap.Replace("{\"firstgid\":1,\"source\":\"tiles.tsj\"}", entries, StringComparison.Ordinal);
        var reads = 0;

        var map = TiledMap.Parse(json, MapFile, path =>
        {
            reads++;
            return ReadTileset(path);
        });

        Assert.Equal(References, map.Tilesets.Count);
        // The callback runs once for all 1000 entries, yet each entry keeps its own first gid: the
        // last one is 1 + 999 * 16 = 15985.
        Assert.Equal(1, reads);
        Assert.Equal(1 + ((References - 1) * 16), map.Tilesets[^1].FirstGid);
    }

    /// <summary>
    /// Knows one file and throws for any other path, which is how the "missing.tsj" row gets its
    /// "cannot be read". The rows for tiles.tsx and for the path outside the folder expect other
    /// messages, so the loader must refuse those by their path and not by a failed read.
    /// </summary>
    private static string ReadTileset(string path) =>
        path == Path.Combine("levels", "tiles.tsj") ? GoodTileset : throw new FileNotFoundException($"no file {path}", path);
}
