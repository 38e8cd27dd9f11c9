/*
 * Gives map tests a component that object references can resolve to.
 */
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Levels;

public sealed class Door : Component
{
    public bool open;
    public SceneObject? next;
}
