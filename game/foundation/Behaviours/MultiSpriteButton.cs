/*
 * Keeps a group of sprites in step with the button's state. Each override picks the up or down
 * name, has SwitchAll apply it to the whole list, and also calls the base so that the button's own
 * behaviour still runs.
 */
using Tolvo.Sprites;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>A button that swaps several sprites at once when pressed, released or disabled.</summary>
public class MultiSpriteButton : UIButton
{
    [Saved] public List<sDownStateSpriteData> m_Sprites { get; set; } = [];

    public override void RefreshVisualStartState()
    {
        base.RefreshVisualStartState();
        // A disabled button shows the same sprites as a pressed one.
        SwitchAll(IsEnabled ? sprite => sprite.m_ButtonUpName : sprite => sprite.m_ButtonDownName);
    }

    public override bool OnButtonDown()
    {
        // The check guards only the sprites, so a disabled button keeps its down look while the
        // base still hears of the press.
        if (IsActive && IsEnabled)
        {
            SwitchAll(sprite => sprite.m_ButtonDownName);
        }

        return base.OnButtonDown();
    }

    public override void OnButtonUp()
    {
        if (IsActive && IsEnabled)
        {
            SwitchAll(sprite => sprite.m_ButtonUpName);
        }

        base.OnButtonUp();
    }

    public override void OnButtonFire()
    {
        // Swaps before the base call, so a change of look made during the firing, such as a
        // refresh after disabling, is not overwritten.
        SwitchAll(sprite => sprite.m_ButtonUpName);
        base.OnButtonFire();
    }

    public override void OnButtonCancel()
    {
        // IsActive is not asked here, so a button made inactive during a press still gets its up
        // sprites back.
        if (IsEnabled)
        {
            SwitchAll(sprite => sprite.m_ButtonUpName);
        }

        base.OnButtonCancel();
    }

    private void SwitchAll(Func<sDownStateSpriteData, string> name)
    {
        // Entries whose sprite is unset or destroyed are skipped.
        foreach (var sprite in m_Sprites.Where(sprite => sprite.m_Sprite.Exists()))
        {
            sprite.m_Sprite!.SwitchSprite(name(sprite));
        }
    }

    /// <summary>One sprite of the button with its up and down names.</summary>
    public sealed class sDownStateSpriteData
    {
        [Saved] public TolvoSprite? m_Sprite { get; set; }

        [Saved] public string m_ButtonUpName { get; set; } = "";

        [Saved] public string m_ButtonDownName { get; set; } = "";
    }
}
