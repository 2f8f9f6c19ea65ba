namespace Tilestack.Engine.Tests;

/// <summary>A component whose per-frame callbacks are set by the test.</summary>
internal sealed class Probe : Component
{
    public Action? OnUpdate;
    public Action? OnLateUpdate;

    public static Probe Create(string name = "Probe", Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<Probe>();

    protected internal override void Update() => OnUpdate?.Invoke();
    protected internal override void LateUpdate() => OnLateUpdate?.Invoke();
}
