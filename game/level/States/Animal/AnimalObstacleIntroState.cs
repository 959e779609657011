namespace SundrelQuest;

/// <summary>Mosswhisk's squirrel friend is called in and scampers on stage along the entrance paths.</summary>
public class AnimalObstacleIntroState : AnimalObstacleState, IReadsAhead
{
    [Saved] public string AnimalLoadPath { get; set; } = "Animations/Microgames/Animal/SmallSquirrel/Prefab/SmallSquirrel";

    /// <summary>Reads the squirrel and what it reads as it is made, such as its atlas and first clip: it is made in play.</summary>
    public void ReadAhead() => Resources.Load<SceneObject>(AnimalLoadPath)?.ReadPartsAhead();

    public override void OnBegin()
    {
        base.OnBegin();
        if (IsDone)
        {
            return;
        }

        var template = Resources.Load<SceneObject>(AnimalLoadPath);
        if (template is null || SkinComponent is not { } skin)
        {
            IsDone = true;
            return;
        }

        var squirrel = (SceneObject)EngineObject.Instantiate(template);
        squirrel.Name = ANIMAL_OBJECT_NAME;
        squirrel.Transform.SetParent(skin.AnimalAnchor, keepWorldPose: false);
        m_AnimalAnimation = squirrel.GetComponentInChildren<ClipPlayer>();
        if (m_AnimalAnimation is null)
        {
            IsDone = true;
            return;
        }

        SetRotationAnchor();
        m_Animal!.Transform.LocalScale = new Vector3(skin.StartScale, skin.StartScale, 1f);
        PlayEntrance();
    }
}
