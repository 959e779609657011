/*
 * Searches under its own transform for each listed name, once at creation, and deactivates the
 * object found; a name without a match is passed over.
 */
namespace SundrelQuest;

/// <summary>Takes the thief's armour off: a plain Mimkin wears none.</summary>
public class RemoveMimkinArmour : Component
{
    public static readonly IReadOnlyList<string> ARMOUR_TRANSFORM_NAMES = ["HelmetProfile", "HelmetFront", "HelmetSide", "GreenArmor"];

    protected override void OnCreate()
    {
        foreach (var name in ARMOUR_TRANSFORM_NAMES)
        {
            Transform? found = null;
            CharacterUtils.FindTransformContainingName(name, Transform, ref found);
            found?.SceneObject.SetActive(false);
        }
    }
}
