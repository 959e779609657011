namespace Tolvo.Engine;

/// <summary>Finds the topmost graphic under a point of the screen, over every canvas, as they are drawn.</summary>
public static class UIRaycaster
{
    /// <summary>The graphic on top at the point, if any takes touches there.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        (Graphic? Graphic, (int, float, int) Rank) best = (null, default);
        for (var i = 0; i < InterfaceCanvas.All.Count; i++)
        {
            var canvas = InterfaceCanvas.All[i];
            if (!canvas.IsRootCanvas || !canvas.SceneObject.IsActive || !CanvasGroup.AllowsRaycasts(canvas.SceneObject))
            {
                continue;
            }

            var camera = canvas.EventCamera;
            var order = 0;
            var hit = Search(canvas.Transform, screenPoint, camera, ref order);
            if (hit is { } found)
            {
                // The overlay lies over what cameras draw; among camera canvases the later camera, then the nearer one.
                var rank = camera is null
                    ? (int.MaxValue, canvas.SortingOrder, found.Order)
                    : ((int)camera.Depth, -canvas.Transform.Position.Z, found.Order);
                if (best.Graphic is null || Compare(rank, best.Rank) > 0)
                {
                    best = (found.Graphic, rank);
                }
            }
        }

        return best.Graphic;
    }

    private static int Compare((int, float, int) a, (int, float, int) b) =>
        a.Item1 != b.Item1 ? a.Item1.CompareTo(b.Item1) : a.Item2 != b.Item2 ? a.Item2.CompareTo(b.Item2) : a.Item3.CompareTo(b.Item3);

    /// <summary>The last graphic in drawing order that takes the point, below a branch; clippers cut their branch.</summary>
    private static (Graphic Graphic, int Order)? Search(Transform branch, Vector2 point, Camera? camera, ref int order)
    {
        var owner = branch.SceneObject;
        if (owner.GetComponent<CanvasGroup>() is { IsLive: true, BlocksRaycasts: false })
        {
            return null;
        }

        // Indexed, as every pointer searches the whole tree every frame and an enumerator of a list seen as an interface
        // would cost an allocation at every object.
        (Graphic, int)? found = null;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            order++;
            if (components[i] is Graphic { IsLive: true, RaycastTarget: true } graphic && graphic.Raycast(point, camera))
            {
                found = (graphic, order);
            }
        }

        if (owner.GetComponent<IClipper>() is { IsClipping: true } && branch is RectTransform rect
            && !(InterfaceCanvas.ScreenToLocal(rect, point, camera) is { } local && rect.Rect.Contains(local)))
        {
            return found;
        }

        for (var i = 0; i < branch.ChildCount; i++)
        {
            if (branch.GetChild(i) is var child && child.SceneObject.IsActive && Search(child, point, camera, ref order) is { } inner)
            {
                found = inner;
            }
        }

        return found;
    }
}
