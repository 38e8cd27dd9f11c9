/*
 * Tests for ComponentTableGenerator, run in memory over small C# sources. GeneratorRun.Of compiles
 * a source against the runtime with the generator attached, and a test then reads two results from
 * it: Errors, which joins the generator's diagnostics with the compiler's, and Generated, the text
 * of the added syntax trees. One test checks the tables written for a broad mix of members, one
 * checks that each row of Mistakes gives its single expected error, and one checks that valid or
 * undecidable names give none. The latter two put Usings in front of their source, so those
 * sources hold only type declarations.
 */
namespace Jetpack.Generators.Tests;

public sealed class ComponentTableTests
{
    [Fact]
    public void EveryKindOfMemberAComponentCanHaveGetsATableThatCompiles()
    {
        // This source brings its own usings and namespace instead of the shared Usings, because
        // List needs System.Collections.Generic, which Usings leaves out.
        var run = GeneratorRun.Of("""
            using System.Collections.Generic;
            using Jetpack.Runtime;
            namespace Sample;

            public class Lamp : Component
            {
                public float Left;
                public int Power { get; set; }
                public readonly int Fixed = 1;
                public SceneObject[] Bulbs = [];
                public List<int> Steps = [];
                private SceneObject? target;
                private readonly List<SceneObject[]> rows = [];
                [NotCopied] private object? handle;
                public SceneObject? Anchor { get; private set; }
                [field: NotCopied] public object? Cache { get; set; }
                public void Toggle() { }
                public void Dim(float amount) { }
                protected void Flicker(string pattern) { }
                private void Reset() => CallAfter(nameof(Toggle), 1f);
                protected override void OnFrame() { }
            }

            public sealed class BigLamp : Lamp
            {
                public bool @checked;
                protected override void OnPhysicsStep() { }
            }

            public partial class Fixture
            {
                private sealed class Probe : Component
                {
                    private Probe? other;
                    private void Ping() { }
                }
            }
            """);

        // Errors also covers the compiler's view of the source together with the generated tables,
        // so an empty result is what proves that the tables compile. The text checks below only
        // show that particular entries were written.
        Assert.Empty(run.Errors);
        // The frame entry can only come from Lamp's OnFrame override and the physics entry only
        // from BigLamp's OnPhysicsStep, so both a base class and a class derived from it are
        // covered.
        Assert.Contains("ComponentMoments.Frame", run.Generated, StringComparison.Ordinal);
        Assert.Contains("ComponentMoments.PhysicsStep", run.Generated, StringComparison.Ordinal);
        Assert.Contains("new global::Jetpack.Runtime.SettableMember(\"Power\"", run.Generated, StringComparison.Ordinal);
        // Fixed is readonly and Anchor has a private setter, so neither may be listed as settable,
        // while Power above, with its public setter, must be. A table that tried to assign Fixed
        // would not compile either.
        Assert.DoesNotContain("SettableMember(\"Fixed\"", run.Generated, StringComparison.Ordinal);
        Assert.DoesNotContain("SettableMember(\"Anchor\"", run.Generated, StringComparison.Ordinal);
        // Flicker is protected and still gets an operation entry, with its parameter's type,
        // string, as the type argument.
        Assert.Contains("ComponentOperation.Taking<string>(\"Flicker\", false", run.Generated, StringComparison.Ordinal);
        // Probe is private to Fixture, so only code inside Fixture can name it. The generator
        // therefore has to reopen Fixture as a partial class to write Probe's table, which works
        // here because the source declares Fixture partial; the JC0010 row in Mistakes covers a
        // Fixture that is not.
        Assert.Contains("partial class Fixture", run.Generated, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds a rule id, a part of the expected message and a source without usings or
    /// namespace. A source must be valid apart from its one mistake, because the test accepts
    /// exactly one error from generator and compiler together.
    /// </summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        {
            "JC0001",
            "Lamp has no parameterless operation named 'Toggel'",
            """
            public sealed class Lamp : Component
            {
                public void Toggle() { }
                public void Later() => CallAfter("Toggel", 1f);
            }
            """
        },
        {
            "JC0001",
            "Lamp has no parameterless operation named 'Dim'",
            """
            public sealed class Lamp : Component
            {
                public void Dim(float amount) { }
            }
            public static class Use
            {
                public static void Later(Lamp lamp) => lamp.CallAfter(nameof(Lamp.Dim), 1f);
            }
            """
        },
        {
            "JC0002",
            "Lamp has no operation 'Toggle' taking an int and returning nothing",
            """
            public sealed class Lamp : Component
            {
                public void Toggle() { }
            }
            public static class Use
            {
                public static Binding Make(Lamp lamp) => new(lamp, nameof(Lamp.Toggle), 3);
            }
            """
        },
        {
            "JC0002",
            "Lamp has no operation 'Glow' taking no argument and returning nothing",
            """
            public sealed class Lamp : Component
            {
                public int Glow() => 1;
            }
            public static class Use
            {
                public static Binding Make(Lamp lamp) => new Binding(lamp, "Glow");
            }
            """
        },
        {
            "JC0003",
            "No component class has a public operation 'Flicker' taking no argument",
            """
            public sealed class Lamp : Component
            {
                private void Flicker() { }
            }
            public static class Use
            {
                public static AnimationClip Make(AnimationClip clip) => clip.Event(0, "Flicker");
            }
            """
        },
        {
            "JC0020",
            "Vector3.Lerp fuses its multiply and add",
            """
            public static class Slide
            {
                public static System.Numerics.Vector3 Between(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float t) => System.Numerics.Vector3.Lerp(a, b, t);
            }
            """
        },
        {
            "JC0020",
            "Single.Lerp fuses its multiply and add",
            """
            public static class Slide
            {
                public static float Between(float a, float b, float t) => float.Lerp(a, b, t);
            }
            """
        },
        {
            "JC0010",
            "Sample.Fixture.Probe is private to Fixture, which must be declared partial",
            """
            public class Fixture
            {
                private sealed class Probe : Component;
            }
            """
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void AMistakeInOurCodeIsABuildErrorNamingIt(string rule, string message, string source)
    {
        // Usings ends with the file-scoped namespace Sample, so the row's types land in it; that
        // is why the JC0010 message can speak of Sample.Fixture.Probe.
        var run = GeneratorRun.Of(Usings + source);

        // Single fails on a second error as well as on none. A generator that reports a mistake
        // but then also writes a table that does not compile would be caught here.
        var error = Assert.Single(run.Errors);
        Assert.Equal(rule, error.Id);
        // The invariant culture keeps the message text independent of the machine's language.
        // Contains lets a row give only the telling part of the message.
        Assert.Contains(message, error.GetMessage(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    [Fact]
    public void NamesThatExistOrAreKnownOnlyWhenTheGameRunsAreNoError()
    {
        // Two kinds of call must pass. Some names can be checked and exist: the private Reset
        // called from its own class, Toggle inherited by BigLamp, Dim with a float, and clip
        // events that match a public operation of some component. Others cannot be settled at
        // build time: a name held in a string parameter, or "Whatever" on a receiver typed only as
        // Component. Blend.Linear is there as the blend that JC0020 does not report.
        var run = GeneratorRun.Of(Usings + """
            public class Lamp : Component
            {
                public void Toggle() { }
                public void Dim(float amount) { }
                private void Reset() { }
                public void Later(string name) => CallAfter(name, 1f);
                public void Soon() => CallAfter(nameof(Reset), 1f);
            }
            public sealed class BigLamp : Lamp
            {
                public void Again() => CallAfter(nameof(Toggle), 1f);
            }
            public static class Use
            {
                public static Binding Make(BigLamp lamp, string name) => new(lamp, name);
                public static Binding Dim(BigLamp lamp) => new(lamp, nameof(Lamp.Dim), 0.5f);
                public static Binding Any(Component component) => new(component, "Whatever");
                public static float Slide(float a, float b, float t) => Blend.Linear(a, b, t);
                public static AnimationClip Clip(AnimationClip clip) => clip.Event(0, nameof(Lamp.Toggle)).Event(1, nameof(AudioSource.Play)).Event(2, "Dim", 1f);
            }
            """);

        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The order matters to the compiler: using directives come before the file-scoped namespace,
    /// and types after it. The empty last line makes the string end in a line break, so an appended
    /// source starts on a line of its own.
    /// </summary>
    private const string Usings = """
        using Jetpack.Runtime;
        using Jetpack.Runtime.Animation;
        using Jetpack.Runtime.Audio;
        using Jetpack.Runtime.UI;
        namespace Sample;

        """;
}
