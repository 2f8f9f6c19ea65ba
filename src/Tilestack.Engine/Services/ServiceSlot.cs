namespace Tilestack.Engine.Services;

/// <summary>The outside service of one kind that a world talks to, with the one it starts with.</summary>
internal sealed class ServiceSlot<T>(T initial) where T : class
{
    public T Service { get; set; } = initial;

    public static ServiceSlot<T> Of(World world, Func<T> initial) => world.Service(_ => new ServiceSlot<T>(initial()));
}
