/*
 * Checks how KeyBindings translates a key on the device into the keys the game sees. Pressing a
 * key bound to an action presses all default keys of that action, and a key outside the bindings
 * presses itself.
 */
using Jetpack.Desktop.Input;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Desktop.Tests;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// The expected arrays are compared in order, so Space must give W, Up, Space in just that
    /// sequence.
    /// </summary>
    public static TheoryData<Key, Key[]> DefaultPresses => new()
    {
        { Key.A, [Key.A, Key.Left] },
        { Key.Left, [Key.A, Key.Left] },
        { Key.Space, [Key.W, Key.Up, Key.Space] },
        { Key.K, [Key.K] },
        { Key.Escape, [Key.Escape] },
        { Key.Enter, [Key.Enter] },
        { Key.S, [Key.S] },
    };

    [Theory]
    [MemberData(nameof(DefaultPresses))]
    public void By_default_a_key_presses_every_key_of_its_action_and_others_press_themselves(Key device, Key[] pressed)
    {
        var bindings = new KeyBindings(KeyBindings.DefaultKeyNames(), new RuntimeLog());

        Assert.Equal(pressed, bindings.KeysPressedBy(device));
    }

    [Fact]
    public void Moving_an_action_to_another_key_takes_it_off_the_old_keys()
    {
        var keys = KeyBindings.DefaultKeyNames();
        keys["Jump"] = ["X"];
        var bindings = new KeyBindings(keys, new RuntimeLog());

        // X now stands for Jump's default keys as well as itself. W and Space give nothing, not
        // even themselves, or the old keys would still jump.
        Assert.Equal([Key.W, Key.X, Key.Up, Key.Space], bindings.KeysPressedBy(Key.X));
        Assert.Empty(bindings.KeysPressedBy(Key.W));
        Assert.Empty(bindings.KeysPressedBy(Key.Space));
        Assert.Equal([Key.A, Key.Left], bindings.KeysPressedBy(Key.A));
    }

    [Fact]
    public void Unknown_actions_and_key_names_are_logged_and_skipped()
    {
        var lines = new List<string>();
        var log = new RuntimeLog();
        log.LineWritten += lines.Add;
        // One line is logged for the unknown action and one for Mouse1; the lower-case "k" adds
        // none, so key names match in either case.
        var keys = new Dictionary<string, string[]> { ["Dance"] = ["D"], ["Fire"] = ["Mouse1", "k"] };

        var bindings = new KeyBindings(keys, log);

        Assert.Equal(2, lines.Count);
        Assert.Contains("Dance", lines[0], StringComparison.Ordinal);
        Assert.Contains("Mouse1", lines[1], StringComparison.Ordinal);
        Assert.Equal([Key.K], bindings.KeysPressedBy(Key.K));
    }
}
