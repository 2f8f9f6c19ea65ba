namespace Tilestack.Engine;

/// <summary>
/// Every <see cref="SingleInstance{T}"/> slot of the process. <see cref="Reset"/> empties them all, as
/// a fresh start of the program would find them; the engine reset calls it, and a test that stands for
/// a restart of the game over the same stored settings calls it alone.
/// </summary>
public static class SingleInstances
{
    private static readonly List<Action> Clears = new();

    internal static void Register(Action clear)
    {
        lock (Clears) Clears.Add(clear);
    }

    public static void Reset()
    {
        Action[] clears;
        lock (Clears) clears = Clears.ToArray();
        foreach (var clear in clears) clear();
    }
}
