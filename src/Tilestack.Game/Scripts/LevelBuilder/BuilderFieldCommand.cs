namespace LevelBuilder.Scripts;

/// <summary>One step of the builder's history; executing it undoes the step.</summary>
public abstract class BuilderFieldCommand
{
    public abstract void Execute();
}
