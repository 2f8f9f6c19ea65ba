namespace Halvorn.LoadingModule.Entity;

/// <summary>A loading graph: the root, whose next nodes are the steps without dependencies, and every step node in the factory's order.</summary>
public sealed class GraphData
{
    public GraphData(GraphNode rootNode, IReadOnlyList<GraphNode> nodes)
    {
        RootNode = rootNode;
        Nodes = nodes;
    }

    public GraphNode RootNode { get; }

    public IReadOnlyList<GraphNode> Nodes { get; }

    public int NodesCount => Nodes.Count;
}
