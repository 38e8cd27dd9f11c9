namespace Jetpack.Runtime;

/// <summary>Shared data assets (such as the player record): made once at start, one instance each, alive until the end.</summary>
public sealed class SharedAssets
{
    private readonly Dictionary<Type, object> assets = [];

    public T Register<T>(T asset) where T : class
    {
        if (!assets.TryAdd(typeof(T), asset))
        {
            throw new InvalidOperationException($"A shared {typeof(T).Name} exists already.");
        }

        return asset;
    }

    public T Get<T>() where T : class =>
        assets.TryGetValue(typeof(T), out var asset) ? (T)asset : throw new InvalidOperationException($"No shared {typeof(T).Name} was made at start.");

    public T? Find<T>() where T : class => assets.GetValueOrDefault(typeof(T)) as T;
}
