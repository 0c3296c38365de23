namespace CaseCraft.Engine.Core;

/// <summary>
/// The per-runtime objects of the engine's subsystems (the mixer, the pointer router, the ad
/// network, …), one of each type. A subsystem adds its own while the runtime is put together,
/// before the first frame, and reaches them through accessors of its own (<c>rt.Audio</c>), so
/// the runtime knows none of them. Each object is made on first use, once, from whichever thread
/// asks first (the ads SDK is called from workers too).
/// </summary>
public sealed class SubsystemRegistry
{
    private readonly Dictionary<Type, Lazy<object>> _objects = new();

    /// <summary>Adds the subsystem object of type <typeparamref name="T"/>, made by <paramref name="make"/> when first asked for.</summary>
    public void Add<T>(Func<T> make) where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        if (!_objects.TryAdd(typeof(T), new Lazy<object>(make, LazyThreadSafetyMode.ExecutionAndPublication)))
            throw new InvalidOperationException($"A {typeof(T).Name} is already part of this runtime");
    }

    /// <summary>The subsystem object of type <typeparamref name="T"/>; throws when no subsystem added one.</summary>
    public T Get<T>() where T : class => _objects.TryGetValue(typeof(T), out var made)
        ? (T)made.Value
        : throw new InvalidOperationException($"No {typeof(T).Name} is part of this runtime; the runtime was put together without its subsystem");
}
