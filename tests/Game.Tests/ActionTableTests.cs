/*
 * Checks how ActionTable turns key names into input bindings: the defaults, given keys replacing
 * an action's own, and unknown names being logged. Each test builds bindings and asks through
 * Pressed which actions a key sets off.
 */
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests;

public class ActionTableTests
{
    public static TheoryData<Key, GameAction[]> DefaultPresses => new()
    {
        { Key.A, [GameAction.Left] },
        { Key.Left, [GameAction.Left] },
        { Key.W, [GameAction.Jump, GameAction.Up] },
        { Key.Space, [GameAction.Jump, GameAction.Confirm] },
        { Key.Enter, [GameAction.Action, GameAction.Confirm] },
        { Key.Escape, [GameAction.Pause, GameAction.Back] },
        { Key.Q, [GameAction.NextWeapon] },
        { Key.F5, [] },
    };

    [Theory]
    [MemberData(nameof(DefaultPresses))]
    public void ByDefaultAKeyPressesTheActionsThatListIt(Key key, GameAction[] actions)
    {
        var bindings = ActionTable.DefaultBindings();

        Assert.Equal(actions, Pressed(bindings, key));
    }

    [Fact]
    public void KeysGivenForAnActionReplaceItsDefaultsAndLeaveTheOthersAlone()
    {
        // Jump and Fire lose their default keys here. W therefore drops Jump, keeps Up and gains
        // Fire, Space keeps only Confirm, and K is left with nothing.
        var bindings = ActionTable.Bindings(new Dictionary<string, string[]> { ["Jump"] = ["X"], ["Fire"] = ["W"] }, new RuntimeLog());

        Assert.Equal([GameAction.Jump], Pressed(bindings, Key.X));
        Assert.Equal([GameAction.Fire, GameAction.Up], Pressed(bindings, Key.W));
        Assert.Equal([GameAction.Confirm], Pressed(bindings, Key.Space));
        Assert.Equal([], Pressed(bindings, Key.K));
        Assert.Equal([GameAction.Left], Pressed(bindings, Key.A));
    }

    [Fact]
    public void UnknownActionsAndKeyNamesAreLoggedAndSkipped()
    {
        var lines = new List<string>();
        var log = new RuntimeLog();
        log.LineWritten += lines.Add;

        // Dance, Mouse1 and 7 are unknown and give one log line each, in that order. The
        // lower-case l still binds Key.L despite its bad neighbours, and D keeps its default
        // because the action it was given for is skipped.
        var bindings = ActionTable.Bindings(new Dictionary<string, string[]> { ["Dance"] = ["D"], ["Fire"] = ["Mouse1", "l", "7"] }, log);

        Assert.Equal(3, lines.Count);
        Assert.Contains("Dance", lines[0], StringComparison.Ordinal);
        Assert.Contains("Mouse1", lines[1], StringComparison.Ordinal);
        Assert.Contains("'7'", lines[2], StringComparison.Ordinal);
        Assert.Equal([GameAction.Fire], Pressed(bindings, Key.L));
        Assert.Equal([GameAction.Right], Pressed(bindings, Key.D));
    }

    /// <summary>
    /// Sorted by enum value, because the tests compare arrays in order and should not depend on the
    /// order in which the bindings list their actions.
    /// </summary>
    private static GameAction[] Pressed(ActionBindings bindings, Key key) =>
        [.. bindings.ActionsPressedBy(key).Select(static a => (GameAction)a).Order()];
}
