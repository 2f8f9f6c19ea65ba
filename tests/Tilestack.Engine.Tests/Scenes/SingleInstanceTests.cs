/*
 * Checks the slot that holds the one instance of a type, filled in two ways: Store is a plain
 * class made on first use by GetOrCreate, and Player is a component that claims its slot in Awake.
 * The slots are static and would carry instances from one test to the next, so the tests cover
 * what empties them: a reset, a new host, or the destruction of the component.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SingleInstanceTests : IDisposable
{
    /// <summary>
    /// Not readonly because one test replaces the host; Dispose then releases the replacement.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Store
    {
        public static readonly SingleInstance<Store> Slot = new();
        public static Store Instance => Slot.GetOrCreate(static () => new Store());
    }

    private sealed class Player : Component
    {
        public static readonly SingleInstance<Player> Slot = new();
        /// <summary>
        /// The result can be ignored because Claim itself arranges for a later copy to be
        /// destroyed.
        /// </summary>
        protected internal override void Awake() => Slot.Claim(this);
    }

    public static TheoryData<string, Action> Resets => new()
    {
        { "a restart of the game", SingleInstances.Reset },
        { "the engine reset", EngineState.Reset },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void A_reset_drops_made_and_claimed_instances_alike(string reset, Action doReset)
    {
        var store = Store.Instance;
        var player = new GameObject("Player").AddComponent<Player>();
        Assert.Same(store, Store.Instance);
        Assert.Same(player, Player.Slot.Alive());

        doReset();

        // Reads Value because Alive also gives null for a destroyed player, which would not show
        // that the slot was emptied.
        Assert.True(Player.Slot.Value is null, reset);
        // Reading Instance fills the emptied slot again, so a different object proves that the old
        // one was dropped.
        Assert.NotSame(store, Store.Instance);
    }

    [Fact]
    public void A_new_headless_host_starts_with_every_slot_empty()
    {
        _ = Store.Instance;
        new GameObject("Player").AddComponent<Player>();
        _host.Dispose();

        _host = new HeadlessHost();

        Assert.Null(Store.Slot.Value);
        Assert.Null(Player.Slot.Value);
    }

    [Fact]
    public void A_later_copy_destroys_itself_and_the_first_stays_until_it_is_destroyed()
    {
        var first = new GameObject("First").AddComponent<Player>();
        var copy = new GameObject("Copy").AddComponent<Player>();
        // The copy is only marked by Claim; it is destroyed at the end of this frame.
        _host.Step();

        Assert.Same(first, Player.Slot.Alive());
        Assert.True(copy.IsDestroyed);

        GameObject.Destroy(first.GameObject);
        _host.Step();
        Assert.Null(Player.Slot.Alive());
        var next = new GameObject("Next").AddComponent<Player>();
        // With the first player destroyed the slot is free again, and the next one to wake takes
        // it.
        Assert.Same(next, Player.Slot.Alive());
    }

    [Fact]
    public void A_creation_that_throws_keeps_nothing_and_the_next_use_tries_again()
    {
        // A slot of its own, so the failed creation does not touch the shared Store.Slot.
        var slot = new SingleInstance<Store>();
        Assert.Throws<InvalidOperationException>(() => slot.GetOrCreate(() => throw new InvalidOperationException("no packs")));
        Assert.Null(slot.Value);
        Assert.NotNull(slot.GetOrCreate(() => new Store()));
    }
}
