namespace Tilestack.Engine.Injection;

/// <summary>The project-wide container; every scene's container falls back to it.</summary>
public static class ProjectContext
{
    public static DiContainer Container => World.Current.ProjectContainer;
}
