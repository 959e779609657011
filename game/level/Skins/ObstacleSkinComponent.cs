namespace SundrelQuest;

/// <summary>The part of a skin that one microgame works on: its props, anchors and counts.</summary>
public class ObstacleSkinComponent : Component
{
    [Saved] public List<SceneObject> VisualsToHide { get; set; } = [];

    /// <summary>Where the character stands for this microgame, when it differs from the obstacle's own place.</summary>
    [Saved] public Transform? MicrogameSpecificZibbetTransform { get; set; }

    public virtual void Initialize()
    {
    }

    public virtual void HideVisuals()
    {
        foreach (var visual in VisualsToHide)
        {
            visual.OrNull()?.SetActive(false);
        }
    }
}
