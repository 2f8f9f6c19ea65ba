namespace Tilestack.Engine;

/// <summary>
/// The slot that holds a process-wide single instance. Making the slot registers it with
/// <see cref="SingleInstances"/>, so no instance can be kept here that an engine reset (and with it
/// every headless host) does not drop. Persistent scene components claim their slot with
/// <see cref="PersistentInstance.Claim{T}"/>.
/// </summary>
public sealed class SingleInstance<T> where T : class
{
    public SingleInstance() => SingleInstances.Register(Clear);

    /// <summary>The instance, or null while there is none.</summary>
    public T? Value { get; internal set; }

    /// <summary>The instance, made by <paramref name="create"/> on first use; a creation that throws keeps nothing.</summary>
    public T GetOrCreate(Func<T> create) => Value ??= create();

    private void Clear() => Value = null;
}
