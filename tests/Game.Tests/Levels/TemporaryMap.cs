namespace Jetpack.Game.Tests.Levels;

/// <summary>A map file written into a folder of its own under the system's temporary folder, removed with it.</summary>
internal sealed class TemporaryMap : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("jetpack-map-").FullName;

    public TemporaryMap(string json)
    {
        Path = System.IO.Path.Combine(folder, "map.tmj");
        Write(json);
    }

    public string Path { get; }

    public void Write(string json) => File.WriteAllText(Path, json);

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
