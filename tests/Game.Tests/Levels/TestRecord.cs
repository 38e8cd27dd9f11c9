namespace Jetpack.Game.Tests.Levels;

/// <summary>Stands in for a shared data asset that template code hands to its components.</summary>
public sealed class TestRecord;
