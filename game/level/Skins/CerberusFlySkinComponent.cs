namespace SundrelQuest;

/// <summary>The flight against the three-headed boss, with the clouds its wind intro blows across.</summary>
public class CerberusFlySkinComponent : FlySkinComponent
{
    [Saved] public List<SceneObject> CloudsToMove { get; set; } = [];
}
