using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A button for one character, whose icon starts hidden and shows or hides again at each press.</summary>
public class SelectCharacterButton : UIButton
{
    [Saved] public eCharacter Character { get; set; }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (IconObject.Exists())
        {
            IconObject.SceneObject.SetActive(!IconObject.SceneObject.IsActiveSelf);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IconObject.OrNull()?.SceneObject.SetActive(false);
    }
}
