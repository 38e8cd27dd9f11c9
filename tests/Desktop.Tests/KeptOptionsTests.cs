/*
 * Checks that choices made during play survive in desktop.json until the next run. A test changes
 * a GameRuntime, calls KeptOptions.Save, then builds a fresh runtime and calls KeptOptions.Read
 * and Apply on it; key and pad bindings are read back through DesktopSettings instead. Both share
 * the one file, so saving one part must leave the other parts intact. Warnings written to the
 * shared log are gathered in a list, and the last test repeats the round trip with the real
 * program.
 */
using System.Text.Json.Nodes;
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;

namespace Jetpack.Desktop.Tests;

public sealed class KeptOptionsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> lines = [];
    private readonly RuntimeLog log = new();

    public KeptOptionsTests()
    {
        // Subscribed before the test body runs, so the list holds what is logged through this
        // object; a program started as a separate process does not reach it.
        log.LineWritten += lines.Add;
    }

    private string SettingsFile => folder.File("desktop.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Settings are in memory, so two runtimes in one test have only desktop.json to pass choices
    /// between them.
    /// </summary>
    private static GameRuntime Runtime() => new(new SceneList(), StoredSettings.InMemory());

    /// <summary>Fly moved to G and Jump's pad button to Y on the Controls page, and the on-screen controls on: the next run has them.</summary>
    [Fact]
    public void Bindings_chosen_on_the_controls_page_and_the_on_screen_controls_come_back_in_the_next_run()
    {
        // Creates the file with its defaults first, so that Save has existing content to keep.
        DesktopSettings.LoadOrCreate(SettingsFile, log);
        var first = Runtime();
        var keys = ActionTable.DefaultKeyNames();
        keys["Fly"] = ["G"];
        var pad = ActionTable.DefaultPadNames();
        pad["Jump"] = ["PadY"];
        first.Input.Bindings = ActionTable.Bindings(keys, log, pad);
        // Set by hand because the page itself is not opened here. The runtime saved at the end
        // lacks this mark, and its default bindings must not overwrite G.
        ControlsChoice.Of(first).Changed = true;
        TouchControlsChoice.Of(first).Mode = TouchControlsMode.On;
        KeptOptions.Save(SettingsFile, first, log);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);
        Assert.Equal(["G"], settings.Keys["Fly"]);
        Assert.Equal(["PadY"], settings.Pad["Jump"]);
        // Only Jump's pad button was changed, so its keys must still be the three defaults.
        Assert.Equal(["W", "Up", "Space"], settings.Keys["Jump"]);
        var bindings = ActionTable.Bindings(settings.Keys, log, settings.Pad);
        Assert.Equal([(int)GameAction.Fly], bindings.ActionsPressedBy(Key.G));
        // The chosen list replaces an action's keys rather than adding to them, so LeftShift now
        // triggers nothing.
        Assert.Empty(bindings.ActionsPressedBy(Key.LeftShift));
        var next = Runtime();
        KeptOptions.Apply(KeptOptions.Read(SettingsFile, log), next, log);
        Assert.Equal(TouchControlsMode.On, TouchControlsChoice.Of(next).Mode);

        // A run that changed nothing on the page leaves the bindings in the file alone.
        KeptOptions.Save(SettingsFile, Runtime(), log);
        Assert.Equal(["G"], DesktopSettings.LoadOrCreate(SettingsFile, log).Keys["Fly"]);
    }

    [Fact]
    public void The_levels_and_the_screen_shake_switch_come_back_in_the_next_run_and_the_rest_of_the_file_stays()
    {
        DesktopSettings.LoadOrCreate(SettingsFile, log);
        var first = Runtime();
        first.Audio.Mixer.SetLevel(AudioMixer.DefaultMasterParameter, -12.6f);
        first.Audio.Mixer.SetLevel(AudioMixer.DefaultMusicParameter, -80f);
        MotionComfort.Of(first).ScreenShake = false;
        PlayOptions.Of(first).Timer = true;
        PlayOptions.Of(first).Ghost = false;
        KeptOptions.Save(SettingsFile, first, log);

        var next = Runtime();
        KeptOptions.Apply(KeptOptions.Read(SettingsFile, log), next, log);
        // -12.6 has no exact float form, so it is compared to three decimals; -80 and the
        // untouched 0 are exact.
        Assert.Equal(-12.6f, next.Audio.Mixer.LevelOf(AudioGroup.Master), 3);
        Assert.Equal(-80f, next.Audio.Mixer.LevelOf(AudioGroup.Music));
        Assert.Equal(0f, next.Audio.Mixer.LevelOf(AudioGroup.Effects));
        Assert.False(MotionComfort.Of(next).ScreenShake);
        Assert.Equal((true, false), (PlayOptions.Of(next).Timer, PlayOptions.Of(next).Ghost));

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);
        Assert.Equal(DesktopSettings.DefaultValues, settings.Values);
        Assert.Equal(["K"], settings.Keys["Fire"]);
        // No warning in the whole round trip also shows that -80, the lowest level allowed, counts
        // as in range.
        Assert.Empty(lines);
    }

    /// <summary>
    /// Numbers out of range are clamped, -200 to -80 and 6 to 0. A value that is no number or a
    /// name that is unknown is skipped, which leaves the master at 0. In the last row the bad
    /// switch does not stop the valid -30 from being applied.
    /// </summary>
    [Theory]
    [InlineData("""{ "sound": { "MasterVolume": -200 } }""", -80f, "outside -80 to 0")]
    [InlineData("""{ "sound": { "MasterVolume": 6 } }""", 0f, "outside -80 to 0")]
    [InlineData("""{ "sound": { "MasterVolume": "loud" } }""", 0f, "not a number")]
    [InlineData("""{ "sound": { "Volume": -10 } }""", 0f, "no sound level 'Volume'")]
    [InlineData("""{ "sound": { "MasterVolume": -30 }, "screenShake": "no" }""", -30f, "is true or false")]
    public void Levels_that_make_no_sense_are_kept_in_range_or_skipped_with_a_warning(string text, float master, string? warning)
    {
        File.WriteAllText(SettingsFile, text);
        var runtime = Runtime();
        KeptOptions.Apply(KeptOptions.Read(SettingsFile, log), runtime, log);

        Assert.Equal(master, runtime.Audio.Mixer.LevelOf(AudioGroup.Master));
        Assert.True(MotionComfort.Of(runtime).ScreenShake);
        if (warning is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            // One bad entry must give exactly one line.
            Assert.Contains(warning, Assert.Single(lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_not_replaced()
    {
        // The JSON breaks off after the colon. Save has to preserve the rest of the file, which it
        // cannot do with text that does not parse, so the file must stay exactly as it was.
        File.WriteAllText(SettingsFile, "{ \"values\": ");
        KeptOptions.Save(SettingsFile, Runtime(), log);
        Assert.Equal("{ \"values\": ", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void A_run_that_sets_the_master_level_with_the_keys_keeps_it_in_the_file()
    {
        // A line gives a frame, hold or release, and a key. Releasing after two frames makes the
        // three Left holds separate presses, which move the master from 0 to -12, 4 a press.
        File.WriteAllText(folder.File("input.txt"), """
            # From the main menu: down to SOUND, open it, three steps left on the master slider, close.
            10 hold Down
            12 release Down
            20 hold Enter
            22 release Enter
            30 hold Left
            32 release Left
            40 hold Left
            42 release Left
            50 hold Left
            52 release Left
            60 hold Escape
            62 release Escape
            """);
        var run = ProgramRun.Start(["--headless", "--scene", "0", "--input", folder.File("input.txt"), "--data-dir", folder.Path]);

        Assert.Equal(0, run.ExitCode);
        var file = JsonNode.Parse(File.ReadAllText(SettingsFile))!;
        Assert.Equal(-12d, file["sound"]![AudioMixer.DefaultMasterParameter]!.GetValue<double>(), 3);
        // No settings file existed before this run, so the program must have written the switch
        // and the key table itself.
        Assert.True(file["screenShake"]!.GetValue<bool>());
        Assert.NotNull(file["keys"]);
    }
}
