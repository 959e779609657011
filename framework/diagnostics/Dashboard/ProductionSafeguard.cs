using Tolvo.Core;

namespace Tolvo.Debugging.Dashboard;

/// <summary>
/// Guards a container in production builds: whatever arrives under it stays only as far as its
/// <see cref="ProductionAvailability"/> allows, and what has none is destroyed.
/// </summary>
public sealed class ProductionSafeguard : Component
{
    /// <summary>In a production build, prunes each new child by its <see cref="ProductionAvailability"/> and destroys the children with none.</summary>
    protected override void OnChildrenChanged()
    {
        if (BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        var own = SceneObject.Transform;
        for (var i = own.ChildCount - 1; i >= 0; i--)
        {
            var child = own.GetChild(i).SceneObject;
            if (child.GetComponent<ProductionAvailability>() is { } availability)
            {
                availability.Execute();
            }
            else
            {
                Destroy(child);
            }
        }
    }
}
