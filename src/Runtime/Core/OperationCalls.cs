using System.Collections.Concurrent;
using System.Reflection;

namespace Jetpack.Runtime;

/// <summary>
/// Calls of a component's named parameterless operation (public or private), for delayed calls.
/// The name is looked up once per class and operation, and the call made then is kept for every
/// component of that class, so scheduling a call later makes nothing new.
/// </summary>
internal static class OperationCalls
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component>?> Cache = new();

    private static readonly MethodInfo BindOpen = typeof(OperationCalls).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The call of <paramref name="name"/> on a component of <paramref name="type"/>; null when the class has no such operation.</summary>
    public static Action<Component>? Of(Type type, string name) => Cache.GetOrAdd((type, name), static key => Make(key.Type, key.Name));

    private static Action<Component>? Make(Type type, string name)
    {
        var method = ComponentTypeInfo.FindOperation(type, name);
        if (method is null)
        {
            return null;
        }

        var bind = BindOpen.MakeGenericMethod(method.DeclaringType!).CreateDelegate<Func<MethodInfo, Action<Component>>>();
        return bind(method);
    }

    /// <summary>An open call of the operation on any component of its declaring class <typeparamref name="T"/>.</summary>
    private static Action<Component> Bind<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }
}
