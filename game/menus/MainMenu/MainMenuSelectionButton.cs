/*
 * Turns one portrait's taps into requests and draws the state that comes back. A tap on the
 * portrait or on its deselect button only notifies observers with the character; it marks nothing
 * as picked. MainMenuSelectionController hears that, decides by its own list, and calls
 * SelectCharacter, UnselectCharacter or PunchButton. SetInitialIconPosition has to run before a
 * pick, because PlaceIcon works from the position stored there.
 */
using Tolvo.Audio;
using Tolvo.Sprites;
using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A portrait on the bar of characters: a tap picks its character, a tap on the deselect button over it sends it back.</summary>
public class MainMenuSelectionButton : UIButton
{
    public const float PUNCH_AMOUNT = 10f;
    public const float PUNCH_TIME = 0.4f;
    public const float DESELECT_FRONT_Z = -1f;
    public const float DESELECT_BACK_Z = 1f;

    /// <summary>
    /// UpdateButtonAsset indexes this map directly, so a character without an entry throws once it
    /// is put on a button that has an icon.
    /// </summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> CHARACTER_ICON_SPRITE = new Dictionary<eCharacter, string>
    {
        [eCharacter.ORLA_VINTRESS] = "Vignette_OV",
        [eCharacter.ZUZI_DUDARAZ] = "Vignette_SB",
        [eCharacter.POPPA_ROZI] = "Vignette_PF",
        [eCharacter.MOSSWHISK] = "Vignette_MW",
        [eCharacter.BARLEYTON] = "Vignette_BT",
        [eCharacter.GLENSILK] = "Vignette_GS",
    };

    private eCharacter m_CharacterType;
    private bool m_IsPunching;
    private Vector3 m_CharacterIconInitialPosition;
    private Vector3 m_BGAssetInitialPosition;

    /// <summary>Laid over this button; it takes the tap while the character is picked.</summary>
    [Saved] public UIButton? m_DeselectButton { get; set; }

    [Saved] public TolvoSprite? m_CharacterIcon { get; set; }

    [Saved] public TolvoSprite? m_BGAsset { get; set; }

    [Saved] public AudioClip? m_ErrorSFX { get; set; }

    /// <summary>Writing it shows that character's portrait.</summary>
    public eCharacter CharacterType
    {
        get => m_CharacterType;
        set
        {
            // Only the character and its picture change. IsSelected and IsForced stay with the
            // button, so moving a picked character to another button this way would leave its
            // state behind.
            m_CharacterType = value;
            UpdateButtonAsset();
        }
    }

    public UIButton? DeselectButton => m_DeselectButton.OrNull();

    public bool IsForced { get; private set; }

    public bool IsSelected { get; private set; }

    public void SelectCharacter(bool forceSelect)
    {
        IsSelected = true;
        // Set before SetEnabled, which reads IsForced to choose between the down sprite and the
        // disabled one.
        IsForced = forceSelect;
        SetEnabled(false);
        SetDeselectZ(DESELECT_FRONT_Z);
    }

    public void UnselectCharacter(bool forceUnselect)
    {
        // A forced pick stays unless the release is forced too: UnselectCharacter(false) changes
        // nothing on it, UnselectCharacter(true) frees it.
        if (!forceUnselect && IsForced)
        {
            return;
        }

        IsSelected = false;
        IsForced = false;
        SetEnabled(true);
        SetDeselectZ(DESELECT_BACK_Z);
    }

    /// <summary>A shake that says "no": the bar is full.</summary>
    public void PunchButton()
    {
        if (m_IsPunching)
        {
            return;
        }

        var punch = new Vector3(PUNCH_AMOUNT, PUNCH_AMOUNT, 0f);
        foreach (var part in new[] { m_CharacterIcon.OrNull()?.Transform, m_BGAsset.OrNull()?.Transform })
        {
            if (part is null)
            {
                continue;
            }

            // Read before the kill and written back after it, because completing a tween may move
            // the part to that tween's end.
            var rest = part.Position;
            Tweens.Kill(part, complete: true);
            part.Position = rest;
            part.PunchPosition(punch, PUNCH_TIME, 10, 1f).WhenDone(() => m_IsPunching = false);
        }

        // Set after the loop, so a completion callback run by the kill cannot leave the flag
        // cleared while the new punch plays.
        m_IsPunching = true;
        AudioManager.Instance?.PlaySFX(m_ErrorSFX);
    }

    /// <summary>Reads where the portrait rests, once the bar has opened.</summary>
    public void SetInitialIconPosition()
    {
        // Replaces the position read in OnCreate. A reading taken while the icon is pressed would
        // already hold the down offset, and PlaceIcon would add it again.
        if (IconObject.Exists())
        {
            IconObjectInitialPosition = IconObject.LocalPosition;
        }

        m_CharacterIconInitialPosition = m_CharacterIcon.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        m_BGAssetInitialPosition = m_BGAsset.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
    }

    public void UpdateButtonAsset()
    {
        if (!m_CharacterIcon.Exists())
        {
            return;
        }

        m_CharacterIcon.SceneObject.SetActive(true);
        m_CharacterIcon.CurrentSprite = CHARACTER_ICON_SPRITE[m_CharacterType];
        if (m_CharacterIcon.GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.Material.Color = Color.White;
        }
    }

    /// <summary>A picked portrait looks pressed; the story quest's own character looks locked.</summary>
    public override void SetEnabled(bool isEnabled)
    {
        IsEnabled = isEnabled;
        if (isEnabled)
        {
            SwitchSprite(ButtonUpSpriteName);
            SwitchIconSprite(IconEnableSpriteName);
            PlaceIcon(false);
        }
        else
        {
            SwitchSprite(IsForced ? ButtonDisableSpriteName : ButtonDownSpriteName);
            SwitchIconSprite(IconDisableSpriteName);
            PlaceIcon(true);
        }
    }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        // Placed by selection once the base handling is done, so a picked portrait keeps its icon
        // down and an unpicked one has it up.
        PlaceIcon(IsSelected);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IconObject.Exists())
        {
            IconObjectInitialPosition = IconObject.LocalPosition;
        }

        ButtonFiredResponse += OnButtonFired;
        if (m_DeselectButton.Exists())
        {
            m_DeselectButton.ButtonFiredResponse += OnDeselectButtonFired;
        }

        UpdateButtonAsset();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonFiredResponse -= OnButtonFired;
        if (m_DeselectButton.Exists())
        {
            m_DeselectButton.ButtonFiredResponse -= OnDeselectButtonFired;
        }
    }

    private void OnButtonFired()
    {
        // Both handlers send the same value and the controller toggles on it, so each speaks for
        // one state only; otherwise a tap on a picked portrait would send its character back.
        if (!IsSelected)
        {
            NotifyObservers(m_CharacterType);
        }
    }

    private void OnDeselectButtonFired()
    {
        if (IsSelected)
        {
            NotifyObservers(m_CharacterType);
        }
    }

    private void PlaceIcon(bool pressed)
    {
        if (IconObject.Exists())
        {
            // Worked out from the stored rest position, not the current one, so repeated calls
            // don't push the icon further.
            IconObject.LocalPosition = IconObjectInitialPosition + (pressed ? IconObjectDownOffset : Vector3.Zero);
        }
    }

    private void SetDeselectZ(float z)
    {
        if (m_DeselectButton.Exists())
        {
            var transform = m_DeselectButton.Transform;
            transform.LocalPosition = transform.LocalPosition with { Z = z };
        }
    }
}
