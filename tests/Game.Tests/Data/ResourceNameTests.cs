using System.Reflection;
using System.Text.RegularExpressions;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Storage;

namespace Jetpack.Game.Tests.Data;

/// <summary>
/// A resource a component loads by name and nobody registered comes back as nothing, and its effect
/// is silently left undone. Every name a component looks up is one of the name constants, and every
/// constant is registered, as the kind of resource it is looked up as.
/// </summary>
public sealed partial class ResourceNameTests
{
    private static readonly ContentFolder Content = ContentFolder.Locate();

    public static TheoryData<string, string> Names()
    {
        var names = new TheoryData<string, string>();
        foreach (var kind in (Type[])[typeof(TemplateNames), typeof(MaterialNames), typeof(SoundNames)])
        {
            foreach (var name in ConstantsOf(kind))
            {
                names.Add(kind.Name, name);
            }
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNameIsRegisteredAsWhatItIsLookedUpAs(string kind, string name)
    {
        var runtime = new GameRuntime(new SceneList(), StoredSettings.InMemory());
        GameSetup.Install(runtime, Content);

        object? found = kind switch
        {
            nameof(TemplateNames) => runtime.Resources.Find<ObjectTemplate>(name),
            nameof(MaterialNames) => runtime.Resources.Find<Material>(name),
            _ => runtime.Shared.Get<DataAudio>().GetAudio(name),
        };

        Assert.NotNull(found);
    }

    /// <summary>A name written out at a look-up would bypass the constants, and this test with them.</summary>
    [Fact]
    public void NoComponentLooksANameUpByAWrittenOutString()
    {
        var gameSource = Path.Combine(Content.Root, "..", "src", "Game");
        var literalLookups = Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories)
            .Where(static file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, index, line)))
            .Where(static entry => LiteralLookup().IsMatch(entry.line))
            .Select(static entry => $"{Path.GetFileName(entry.file)}:{entry.index + 1}: {entry.line.Trim()}")
            .ToList();

        Assert.Empty(literalLookups);
    }

    private static IEnumerable<string> ConstantsOf(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(static field => (string)field.GetRawConstantValue()!);

    [GeneratedRegex(@"(Resources\.Find<\w+>|\bPlayAudio|\bGetAudio|\bTemplate)\(\s*""")]
    private static partial Regex LiteralLookup();
}
