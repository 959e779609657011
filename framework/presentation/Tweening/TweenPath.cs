namespace Tolvo.Tweening;

/// <summary>A named list of points for path tweens, in the world or in the object's own space.</summary>
public sealed class TweenPath : Component
{
    [Saved] private List<Vector3> _pathPoints = [];
    [Saved] private bool _isLocal;
    [Saved] private string _pathName = "";

    /// <summary>A copy of the points, which the path does not share.</summary>
    public Vector3[] PathPoints
    {
        get => [.. _pathPoints];
        set => _pathPoints = [.. value];
    }

    /// <summary>Whether the points are in the object's own space.</summary>
    public bool IsLocal
    {
        get => _isLocal;
        set => _isLocal = value;
    }

    /// <summary>The name that path tweens find the path by.</summary>
    public string PathName
    {
        get => _pathName;
        set => _pathName = value;
    }

    /// <summary>The points in the world.</summary>
    public Vector3[] GetWorldSpaceNodes() => _isLocal ? [.. _pathPoints.Select(Transform.TransformPoint)] : PathPoints;
}
