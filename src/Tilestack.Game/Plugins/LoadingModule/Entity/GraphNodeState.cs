namespace Halvorn.LoadingModule.Entity;

/// <summary>What the set-up check found out about a node.</summary>
public enum GraphNodeState
{
    /// <summary>Not looked at yet.</summary>
    NotChecked = 0,

    /// <summary>Every artifact type it waits for is produced by some step.</summary>
    Prepared = 1,

    /// <summary>It starts in every run: its dependencies can all be met.</summary>
    Ready = 2,

    /// <summary>It waits, directly or further down, on itself and would never start.</summary>
    Cycle = 3,
}
