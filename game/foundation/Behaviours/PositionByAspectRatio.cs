/*
 * Hands the saved list to AspectRatioChoice, first to AddDefaults and then to Choose with the
 * screen's aspect, and writes the positions of the chosen entry to its objects. This runs at
 * creation when m_RepositionOnCreation is set, and again whenever Reposition is called.
 */
namespace SundrelQuest;

/// <summary>Places chosen objects where the screen's shape wants them.</summary>
public class PositionByAspectRatio : Component
{
    [Saved] public bool m_RepositionOnCreation { get; set; } = true;

    [Saved] public List<AspectRatioList> m_AspectRatioLists { get; set; } = [];

    public void Reposition()
    {
        AspectRatioChoice.AddDefaults(m_AspectRatioLists, list => list.AspectRatio, ratio => new AspectRatioList { AspectRatio = ratio });
        var chosen = AspectRatioChoice.Choose(m_AspectRatioLists, list => list.AspectRatio, AspectRatioChoice.ScreenAspect());
        foreach (var placed in chosen?.ObjectPositions ?? [])
        {
            // An entry whose object fails this test is skipped, and the rest are still placed.
            if (placed.ObjectToReposition.Exists())
            {
                // The position is relative to the object's parent.
                placed.ObjectToReposition.Transform.LocalPosition = placed.Position;
            }
        }
    }

    protected override void OnCreate()
    {
        if (m_RepositionOnCreation)
        {
            Reposition();
        }
    }

    /// <summary>The positions of one aspect ratio.</summary>
    public sealed class AspectRatioList
    {
        [Saved] public Vector2Int AspectRatio { get; set; }

        [Saved] public List<PositionedObject> ObjectPositions { get; set; } = [];
    }

    public sealed class PositionedObject
    {
        [Saved] public SceneObject? ObjectToReposition { get; set; }

        [Saved] public Vector3 Position { get; set; }
    }
}
