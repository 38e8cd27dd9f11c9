using System.Collections.Concurrent;

namespace Jetpack.Runtime;

/// <summary>
/// Every component class's table, by class. Each assembly that declares components adds its tables
/// when it is first used, from code the component table generator writes; the tables never change
/// after that, so they are shared by every run.
/// </summary>
public static class ComponentTables
{
    private static readonly ConcurrentDictionary<Type, ComponentTable> Tables = new();

    /// <summary>Called by the generated code of each assembly that declares components.</summary>
    public static void Add(ComponentTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        Tables[table.Type] = table;
    }

    public static ComponentTable For(Type type) =>
        Tables.TryGetValue(type, out var table) ? table
        : throw new InvalidOperationException(
            $"The component class {type.FullName} has no table: the project that declares it must use src/Generators as an analyzer.");
}
