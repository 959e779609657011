namespace SundrelQuest;

/// <summary>A layer in which an item may name what comes after it.</summary>
public class DependencyLayerController : LayerController
{
    protected override void ManagePossibleItemList(List<string>? possible, List<string>? notPossible)
    {
        if (m_LastItem is DependencyLayerItem dependency && dependency.GetNextItemKeys().Count > 0)
        {
            return;
        }

        base.ManagePossibleItemList(possible, notPossible);
    }
}
