namespace Jetpack.Runtime;

/// <summary>
/// Shared data assets (such as the player record) and the values the game keeps for a whole run: one
/// instance of each type per runtime, made at start or at first use, alive until the end of the run.
/// A new runtime starts with none, so a new run starts them afresh.
/// </summary>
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

    /// <summary>This run's <typeparamref name="T"/>, made with its defaults the first time it is asked for.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (!assets.TryGetValue(typeof(T), out var asset))
        {
            asset = new T();
            assets.Add(typeof(T), asset);
        }

        return (T)asset;
    }
}
