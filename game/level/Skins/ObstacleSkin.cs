using SundrelQuest.Utilities;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The look of one obstacle in one location: its placement points, intro, effects and the visuals of each microgame.</summary>
public class ObstacleSkin : Component
{
    [Saved] public Transform? StopTransform { get; set; }

    [Saved] public Transform? ZibbetTransform { get; set; }

    [Saved] public Transform? FocusTransform { get; set; }

    [Saved] public Transform? UnloadingLimit { get; set; }

    [Saved] public ObstacleIntro? ObstacleIntro { get; set; }

    [Saved] public Transform? VisualsContainer { get; set; }

    [Saved] public MicrogameObstacleSkinComponentDictionary SkinComponentDictionary { get; set; } = [];

    [Saved] public List<SceneObject> ObjectsInFront { get; set; } = [];

    [Saved] public List<string> LayersToAdd { get; set; } = [];

    [Saved] public List<string> LayersToIgnore { get; set; } = [];

    [Saved] public List<ObstacleEffect> ObstacleEffects { get; set; } = [];

    /// <summary>Called once by the obstacle before it takes the skin's points.</summary>
    public virtual void Initialize()
    {
        foreach (var component in SkinComponentDictionary.Values)
        {
            component?.Initialize();
        }
    }

    public virtual ObstacleSkinComponent? GetObstacleSkinComponent(eMicrogame microgame) =>
        SkinComponentDictionary.TryGetValue(microgame, out var component) ? component.OrNull() : null;
}
