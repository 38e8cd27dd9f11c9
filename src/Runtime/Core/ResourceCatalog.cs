namespace Jetpack.Runtime;

/// <summary>Resources registered by name (object templates, materials) for components that load them by name.</summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);

    public void Register(string name, object resource) => byName[name] = resource;

    /// <summary>The resource of that name if it is a <typeparamref name="T"/>; null when missing or of another kind.</summary>
    public T? Find<T>(string name) where T : class => byName.GetValueOrDefault(name) as T;

    public bool Contains(string name) => byName.ContainsKey(name);

    public IEnumerable<string> Names => byName.Keys;
}
