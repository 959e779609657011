namespace SundrelQuest;

/// <summary>Gives chosen objects a scale that depends on the screen's shape, chosen once when it is made.</summary>
public class ScaleByAspectRatio : Component
{
    [Saved] public List<AspectRatioList> m_AspectRatioLists { get; set; } = [];

    protected override void OnCreate()
    {
        AspectRatioChoice.AddDefaults(m_AspectRatioLists, list => list.AspectRatio, ratio => new AspectRatioList { AspectRatio = ratio });
        var chosen = AspectRatioChoice.Choose(m_AspectRatioLists, list => list.AspectRatio, AspectRatioChoice.ScreenAspect());
        foreach (var scaled in chosen?.ObjectScales ?? [])
        {
            if (scaled.ObjectToScale.Exists())
            {
                scaled.ObjectToScale.Transform.LocalScale = scaled.Scale;
            }
        }
    }

    /// <summary>The scales of one aspect ratio.</summary>
    public sealed class AspectRatioList
    {
        [Saved] public Vector2Int AspectRatio { get; set; }

        [Saved] public List<ScaledObject> ObjectScales { get; set; } = [];
    }

    public sealed class ScaledObject
    {
        [Saved] public SceneObject? ObjectToScale { get; set; }

        [Saved] public Vector3 Scale { get; set; } = Vector3.One;
    }
}
