using DebugTools;
using Repository;
using Tilestack.Engine.Scenes;

namespace Scenes;

/// <summary>The testing tools a level scene carries in a developer's run (<see cref="DeveloperMode"/>): progress and network; a player's run has none.</summary>
public static class DebugToolObjects
{
    public static void Build(SceneBuilder builder)
    {
        if (!DeveloperMode.Enabled) return;
        var tools = builder.Create("DebugTools");
        tools.AddComponent<TestLevelSkipper>();
        tools.AddComponent<TestUtilsUIManager>();
        tools.AddComponent<DatabaseTester>();
    }
}
