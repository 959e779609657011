namespace Tolvo.Debugging.Dashboard;

/// <summary>
/// Says which parts of its object a production build keeps under a safeguarded container: the listed roots, their
/// ancestors up to this object, and everything below the roots.
/// </summary>
public sealed class ProductionAvailability : Component
{
    private List<Transform>? _availableRoots;

    /// <summary>The objects under this one that production keeps, with what lies below them; none keeps no child at all.</summary>
    public List<Transform> AvailableRoots => _availableRoots ??= [];

    /// <summary>Raised once the object has been pruned for production.</summary>
    public event Action? OnProduction;

    /// <summary>Keeps what the roots allow and destroys the rest.</summary>
    public void Execute()
    {
        var own = SceneObject.Transform;
        if (_availableRoots is not { Count: > 0 })
        {
            for (var i = own.ChildCount - 1; i >= 0; i--)
            {
                Destroy(own.GetChild(i).SceneObject);
            }
        }
        else if (!_availableRoots.Contains(own))
        {
            ClearChildTransforms(own);
        }

        OnProduction?.Invoke();
    }

    private void ClearChildTransforms(Transform node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (IsRelated(child))
            {
                ClearChildTransforms(child);
            }
            else
            {
                Destroy(child.SceneObject);
            }
        }
    }

    /// <summary>A node is kept when it is a root, lies below one, or has one below it.</summary>
    private bool IsRelated(Transform node) => AvailableRoots.Exists(root => root.IsChildOf(node) || node.IsChildOf(root));
}
