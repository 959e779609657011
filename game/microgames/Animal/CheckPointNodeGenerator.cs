namespace SundrelQuest;

/// <summary>
/// Lays a symbol's checkpoints evenly along its line, each linked to its neighbours. A symbol written with its line alone
/// gets them when it is made; one that lists its checkpoints keeps those.
/// </summary>
public class CheckPointNodeGenerator : Component, IReadsAhead
{
    public const string CHECK_POINT_TEMPLATE_PATH = "Prefabs/Microgames/Animal/CheckPointPrefab";

    private Symbol? m_Symbol;

    [Saved] public float NodeRadius { get; set; } = 30f;

    [Saved] public int NodeCount { get; set; } = 20;

    /// <summary>How many checkpoints on each side a checkpoint counts as next to it.</summary>
    [Saved] public float NumberOfNeighbours { get; set; } = 1f;

    /// <summary>Whether the line comes back to where it began, so that its last checkpoint is next to its first.</summary>
    [Saved] public bool IsClosed { get; set; }

    private Symbol? Symbol => (m_Symbol ??= GetComponent<Symbol>()).OrNull();

    /// <summary>Reads the checkpoints' template, which a symbol's copy lays out as it is made.</summary>
    public void ReadAhead() => Resources.Load<SceneObject>(CHECK_POINT_TEMPLATE_PATH);

    public void GenerateNodes()
    {
        var template = Resources.Load<SceneObject>(CHECK_POINT_TEMPLATE_PATH);
        if (template is null)
        {
            Detolvo.LogError("Could not find prefab at path: " + CHECK_POINT_TEMPLATE_PATH);
            return;
        }

        if (Symbol is not { Path: { } path } symbol || NodeCount <= 0)
        {
            return;
        }

        RemoveNodes(symbol);
        path.PreCalculatePoints();
        path.UpdateLength();
        var step = 1f / NodeCount;
        var last = IsClosed ? 1f : 1.01f;
        for (var i = 0; i * step <= last; i++)
        {
            var copy = (SceneObject)EngineObject.Instantiate(template);
            copy.Name = "Node_" + i;
            copy.Transform.SetParent(symbol.CheckPointParent ?? Transform);
            copy.Transform.Position = path.GetPointOnPath(i * step, Space.World);
            copy.Transform.Rotation = Quaternion.Identity;
            var node = copy.GetComponent<CheckPointNode>()!;
            node.Radius = NodeRadius;
            symbol.Nodes.Add(node);
        }

        LinkNeighbours(symbol.Nodes, NumberOfNeighbours, IsClosed);
    }

    /// <summary>Each checkpoint's neighbours, nearest first and the one before ahead of the one after; closed lines wrap.</summary>
    public static void LinkNeighbours(IReadOnlyList<CheckPointNode> nodes, float numberOfNeighbours, bool isClosed)
    {
        var count = nodes.Count;
        for (var i = 0; i < count; i++)
        {
            var neighbours = nodes[i].Neighbors;
            neighbours.Clear();
            for (var k = 1; k <= numberOfNeighbours; k++)
            {
                foreach (var index in (int[])[i - k, i + k])
                {
                    if (isClosed)
                    {
                        neighbours.Add(nodes[((index % count) + count) % count]);
                    }
                    else if (index >= 0 && index < count)
                    {
                        neighbours.Add(nodes[index]);
                    }
                }
            }
        }
    }

    protected override void OnCreate()
    {
        if (Symbol is { Nodes.Count: 0 })
        {
            GenerateNodes();
        }
    }

    private static void RemoveNodes(Symbol symbol)
    {
        symbol.Nodes.Clear();
        if (symbol.CheckPointParent is { } parent)
        {
            foreach (var node in parent.GetComponentsInChildren<CheckPointNode>(includeInactive: true))
            {
                // Gone from play at once, though the object itself only goes at the end of the frame.
                node.SceneObject.SetActive(false);
                EngineObject.Destroy(node.SceneObject);
            }
        }
    }
}
