using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Logging;

namespace Halvorn.LoadingModule;

/// <summary>
/// Builds the loading graph of a step list. A step waits for artifact types; it is linked to every
/// step that declares exactly that type, and the first of them to deliver meets the dependency. A
/// list in which some step could never start (it waits for a type no step declares, or steps wait
/// for each other in a cycle) is refused here, since a run over it would never end.
/// </summary>
public static class GraphUtils
{
    public static GraphData BuildGraph(List<LoadingStep>? steps)
    {
        if (StepsNullOrEmpty(steps))
        {
            Log.Warning($"{Constants.LoadingModuleTag} Steps null or empty.");
            throw new NullReferenceException();
        }
        var root = new GraphNode(null);
        var nodes = new List<GraphNode>(steps!.Count);
        var firstNodes = new List<GraphNode>();
        var waiting = new Dictionary<Type, List<GraphNode>>();
        foreach (var step in steps)
        {
            var node = new GraphNode(step);
            nodes.Add(node);
            if (!step.HasDependencies) firstNodes.Add(node);
            foreach (var type in step.Dependencies.Select(d => d.ArtifactType).Distinct())
            {
                if (!waiting.TryGetValue(type, out var list)) waiting[type] = list = new List<GraphNode>();
                list.Add(node);
            }
        }
        CheckEveryStepCanStart(nodes);
        AddDependenciesToNodes(nodes, waiting);
        root.NextNodes = firstNodes;
        return new GraphData(root, nodes);
    }

    public static bool StepsNullOrEmpty(List<LoadingStep>? steps) => steps is null || steps.Count == 0;

    /// <summary>Gives each node the nodes that wait for exactly its artifact type.</summary>
    public static void AddDependenciesToNodes(IEnumerable<GraphNode> nodes, IReadOnlyDictionary<Type, List<GraphNode>> waiting)
    {
        foreach (var node in nodes)
        {
            if (waiting.TryGetValue(node.Step!.ArtifactType, out var next)) node.NextNodes = next;
        }
    }

    /// <summary>
    /// Marks each node <see cref="GraphNodeState.Prepared"/> when every type it waits for is declared,
    /// then <see cref="GraphNodeState.Ready"/> once those types come from nodes that are ready in turn;
    /// what is left waits on a cycle.
    /// </summary>
    private static void CheckEveryStepCanStart(List<GraphNode> nodes)
    {
        var declared = nodes.Select(n => n.Step!.ArtifactType).ToHashSet();
        foreach (var node in nodes)
        {
            var missing = node.Step!.Dependencies.FirstOrDefault(d => !declared.Contains(d.ArtifactType));
            if (missing is not null)
                throw new InvalidOperationException(
                    $"{Constants.LoadingModuleTag} LoadingStep <{node.Step.GetType().FullName}> waits for {missing}, which no step produces.");
            node.State = GraphNodeState.Prepared;
        }

        var delivered = new HashSet<Type>();
        for (var progress = true; progress;)
        {
            progress = false;
            foreach (var node in nodes)
            {
                if (node.State != GraphNodeState.Prepared || !node.Step!.Dependencies.All(d => delivered.Contains(d.ArtifactType))) continue;
                node.State = GraphNodeState.Ready;
                delivered.Add(node.Step.ArtifactType);
                progress = true;
            }
        }

        var stuck = nodes.Where(n => n.State == GraphNodeState.Prepared).ToList();
        if (stuck.Count == 0) return;
        foreach (var node in stuck) node.State = GraphNodeState.Cycle;
        throw new InvalidOperationException(
            $"{Constants.LoadingModuleTag} Steps wait for each other in a cycle and would never start: {string.Join(", ", stuck.Select(n => n.Step))}.");
    }
}
