namespace Tilestack.Engine;

/// <summary>The service of one kind that a world talks to (asset loader, link opener, outside services), with the one it starts with.</summary>
internal sealed class ServiceSlot<T>(T initial) where T : class
{
    private T _service = initial;

    public T Service
    {
        get => _service;
        set => _service = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ServiceSlot<T> Of(World world, Func<T> initial) => world.Service(_ => new ServiceSlot<T>(initial()));
}
