using System.Globalization;
using Jetpack.Game.Content;
using Jetpack.Tools.Reliability;

// The reliability tools, short forms for CI and long forms for a night:
//     fuzz  --mutants 2000 --seed 15          (or --minutes 60)    mutated maps into the level loader
//     fuzz  --retry /tmp/jetpack-fuzz-findings                     the mutants a run kept, again
//     kill  --kills 200 --seed 15                                  SIGKILL while progress is written
//     soak  --minutes 2 --seed 15                                  random input on every scene
var command = args.Length > 0 ? args[0] : "";
var options = Options.Read(args.Skip(1).ToArray());
return command switch
{
    "fuzz" when options.Text("--retry") is { } kept => new MapFuzzer(ContentFolder.Locate(), options.Seed, kept).Retry(kept),
    "fuzz" => new MapFuzzer(ContentFolder.Locate(), options.Seed, options.Text("--findings") ?? Path.Combine(Path.GetTempPath(), "jetpack-fuzz-findings"))
        .Run(options.Number("--mutants"), options.Number("--minutes") is { } minutes ? TimeSpan.FromMinutes(minutes) : null),
    "kill" => new KillTest(options.Seed).Run(options.Number("--kills") ?? 200),
    "soak" => new SoakBot(ContentFolder.Locate(), options.Seed).Run(options.Number("--minutes") ?? 2),
    "kill-writer" when args.Length == 2 => ProgressWriter.Run(args[1]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Reliability fuzz [--mutants N | --minutes M] [--seed S] [--findings DIR]");
    Console.Error.WriteLine("       Reliability fuzz --retry DIR                 (the kept mutants again)");
    Console.Error.WriteLine("       Reliability kill [--kills N] [--seed S]");
    Console.Error.WriteLine("       Reliability soak [--minutes M] [--seed S]   (game minutes on each scene)");
    return 2;
}

/// <summary>"--name value" pairs.</summary>
internal sealed class Options(Dictionary<string, string> values)
{
    public int Seed => Number("--seed") ?? 15;

    public static Options Read(string[] args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            values[args[i]] = args[i + 1];
        }

        return new Options(values);
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public int? Number(string name) => values.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : null;
}
