using System.Collections;
using Tolvo.Audio;
using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One seat of the character selection: a chosen character sits down on it with its reaction, and a tap sends it back.</summary>
public class CharacterChair : Subject, IComparable
{
    public const float FADE_TIME = 0.2f;
    public const float EMBLEM_FADE_TIME = 0.5f;

    private readonly Timer m_SelectionTimer = new(0f);
    private Action? m_OnSelectComplete;
    private Character? m_Character;
    private CharacterChairClipping? m_Clipping;
    private StoppableRoutine? m_HighlightRoutine;
    private StoppableRoutine? m_ColorRoutine;

    /// <summary>Where each character sits on this chair, and at which scale.</summary>
    [Saved] public List<sCharacterAnchor> m_CharacterAnchors { get; set; } = [];

    /// <summary>Who sits here in the end-of-game tableau.</summary>
    [Saved] public eCharacter m_DefaultCharacter { get; set; }

    /// <summary>The chair's own drawing, tinted when the quest leaves it out.</summary>
    [Saved] public List<Renderer> m_ChairRenderers { get; set; } = [];

    /// <summary>The glow of a chair that waits for someone; may be absent.</summary>
    [Saved] public ASyncPulse? m_ChairHighlight { get; set; }

    [Saved] public Color m_DisabledColor { get; set; } = new(0.55f, 0.55f, 0.6f, 1f);

    /// <summary>The mark each character leaves on the chair.</summary>
    [Saved] public List<sCharacterEmblem> m_Emblems { get; set; } = [];

    [Saved] public int m_ChairIndex { get; set; }

    [Saved] public UIButton? m_ChairButton { get; set; }

    /// <summary>The puff when someone arrives or leaves; may be absent.</summary>
    [Saved] public ClipPlayer? m_PuffAnimation { get; set; }

    [Saved] public AudioClip? m_UnselectedSFX { get; set; }

    public eCharacter DefaultCharacter => m_DefaultCharacter;

    public int ChairIndex => m_ChairIndex;

    public eCharacter? CharacterType { get; private set; }

    public bool IsSelected { get; private set; }

    public Character? SeatedCharacter => m_Character.OrNull();

    public void Initialize()
    {
        if (m_ChairButton.Exists())
        {
            m_ChairButton.ButtonFiredResponse -= OnChairButtonFired;
            m_ChairButton.ButtonFiredResponse += OnChairButtonFired;
        }

        m_ChairHighlight.OrNull()?.SceneObject.SetActive(false);
        m_Clipping = GetComponent<CharacterChairClipping>();
    }

    public int CompareTo(object? other) => other is CharacterChair chair ? m_ChairIndex - chair.m_ChairIndex : 0;

    public void EnableButton(bool enable) => m_ChairButton.OrNull()?.SetEnabled(enable);

    /// <summary>A chair the quest uses glows and stays white; the others take the disabled tint.</summary>
    public void SetHighlight()
    {
        if (QuestDefinition.CurrentQuest is not { } quest)
        {
            return;
        }

        var inUse = m_ChairIndex < quest.RequiredZibbetCount;
        StopTints();
        if (m_ChairHighlight is { } highlight && highlight.Exists())
        {
            highlight.SceneObject.SetActive(inUse);
            highlight.IsEnabled = inUse;
            if (inUse && HighlightRenderer is { } glow)
            {
                glow.Material.Color = glow.Material.Color with { A = 0f };
                m_HighlightRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(glow, 1f, FADE_TIME));
            }
        }

        if (inUse)
        {
            foreach (var renderer in ChairRenderers)
            {
                renderer.Material.Color = Color.White;
            }
        }
        else
        {
            m_ColorRoutine = this.StartStoppableRoutine(GenericFunctions.ColorSwap(ChairRenderers, m_DisabledColor, FADE_TIME));
        }
    }

    /// <summary>The selection has closed: no glow, no tint.</summary>
    public void ResetHighlight(bool immediate)
    {
        StopTints();
        if (m_ChairHighlight is { } highlight && highlight.Exists())
        {
            highlight.IsEnabled = false;
            if (immediate || HighlightRenderer is not { } glow)
            {
                highlight.SceneObject.SetActive(false);
            }
            else
            {
                m_HighlightRoutine = this.StartStoppableRoutine(
                    GenericFunctions.FadeRenderer(glow, 0f, FADE_TIME, () => highlight.SceneObject.SetActive(false)));
            }
        }

        if (immediate)
        {
            foreach (var renderer in ChairRenderers)
            {
                renderer.Material.Color = Color.White;
            }
        }
        else
        {
            m_ColorRoutine = this.StartStoppableRoutine(GenericFunctions.ColorSwap(ChairRenderers, Color.White, FADE_TIME));
        }
    }

    /// <summary>Seats the menu character with its reaction; ignored while someone sits here.</summary>
    public void OnCharacterSelected(Character? selectedCharacter, Action? onSelectionSequenceFinished)
    {
        if (IsSelected || selectedCharacter is null)
        {
            return;
        }

        m_Character = selectedCharacter;
        CharacterType = CharacterFromName(selectedCharacter.CharacterName);
        IsSelected = true;
        m_OnSelectComplete = onSelectionSequenceFinished;
        StartSelectionSequence();
        m_Clipping.OrNull()?.SetClipTarget(selectedCharacter.SceneObject);
    }

    /// <summary>Sends the seated character away with a puff; a reaction still running is cut short.</summary>
    public void OnCharacterUnselected()
    {
        if (!IsSelected)
        {
            return;
        }

        EnableEmblem(false);
        if (m_Character is { } character && character.Exists())
        {
            SetRenderersEnabled(character, false);
            character.SceneObject.SetActive(false);
        }

        m_SelectionTimer.Stop();
        PlayPuff();
        AudioManager.Instance?.PlaySFX(m_UnselectedSFX);
        (m_Character, CharacterType, IsSelected) = (null, null, false);
        m_Clipping.OrNull()?.RemoveClipTarget();
    }

    /// <summary>Seats a character at once, idling, for the end-of-game tableau; the menu is drawn at the scale given.</summary>
    public void PopulateChair(Character? character, float targetScale)
    {
        m_Character = character;
        CharacterType = character is null ? null : CharacterFromName(character.CharacterName);
        IsSelected = true;
        if (character is null)
        {
            return;
        }

        if (AnchorFor(CharacterType) is { } anchor)
        {
            character.Transform.Position = anchor.Position;
            character.Transform.LocalScale = anchor.LocalScale / targetScale;
            character.Transform.SetParent(anchor);
        }

        // The selection keeps its characters switched off until someone picks them. Seated as the menu opens, before any
        // frame could ready their pictures at this scale, they show once the card holds them rather than have the first
        // frame copy them all.
        character.SceneObject.SetActive(true);
        SetRenderersEnabled(character, false);
        character.PlayIdleBehaviour(new MainMenuIdleBehaviour());
        m_Clipping.OrNull()?.SetClipTarget(character.SceneObject);
        StartRoutine(ShowOnceReady(character));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_SelectionTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_ChairButton.Exists())
        {
            m_ChairButton.ButtonFiredResponse -= OnChairButtonFired;
        }
    }

    private IReadOnlyList<Renderer> ChairRenderers => [.. m_ChairRenderers.Where(renderer => renderer.Exists())];

    private Renderer? HighlightRenderer => m_ChairHighlight.OrNull()?.GetComponentInChildren<Renderer>(includeInactive: true);

    private static eCharacter? CharacterFromName(string name) =>
        EnumNames.TryParse<eCharacter>(name.ToConstantCaseInvariant(), out var character) ? character : null;

    /// <summary>Shows a character seated for the tableau once its pictures are on the card, unless it has left the chair.</summary>
    private IEnumerator ShowOnceReady(Character character)
    {
        yield return PicturesAhead.Prepare([character.SceneObject]);
        if (m_Character == character && character.Exists())
        {
            SetRenderersEnabled(character, true);
        }
    }

    private static void SetRenderersEnabled(Character character, bool enabled)
    {
        foreach (var renderer in character.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = enabled;
        }
    }

    private Transform? AnchorFor(eCharacter? character) =>
        m_CharacterAnchors.FirstOrDefault(anchor => anchor.m_Character == character)?.m_Anchor.OrNull();

    private void StartSelectionSequence()
    {
        if (m_Character is not { } character || CharacterType is not { } type)
        {
            return;
        }

        if (AnchorFor(type) is { } anchor)
        {
            character.Transform.Position = anchor.Position;
            character.Transform.LocalScale = anchor.LocalScale;
        }

        character.SceneObject.SetActive(true);
        SetRenderersEnabled(character, true);
        character.IdleBehaviour = new MainMenuIdleBehaviour();
        var reaction = new MainMenuSelectionBehaviour(type);
        character.ChangeBehaviour(reaction);
        m_SelectionTimer.OnDone = OnSelectionSequenceEnd;
        m_SelectionTimer.Start(MathF.Max(reaction.AnimationLength - PuffLength / 4f, 0f));
    }

    private float PuffLength => m_PuffAnimation.OrNull() is { } puff && puff[puff.Default] is { } clip ? clip.Length : 0f;

    private void OnSelectionSequenceEnd()
    {
        if (!IsSelected)
        {
            return;
        }

        EnableEmblem(true);
        PlayPuff();
        m_OnSelectComplete?.Invoke();
    }

    private void PlayPuff()
    {
        if (m_PuffAnimation is { } puff && puff.Exists())
        {
            puff.SceneObject.SetActive(true);
            puff.Rewind();
            puff.Play();
        }
    }

    private void EnableEmblem(bool enable)
    {
        foreach (var emblem in m_Emblems.Where(emblem => emblem.m_Emblem.Exists()))
        {
            var show = enable && IsSelected && emblem.m_Character == CharacterType;
            emblem.m_Emblem!.SetActive(show);
            if (show && emblem.m_Emblem.GetComponentInChildren<Renderer>() is { } renderer)
            {
                renderer.Material.Color = renderer.Material.Color with { A = 0f };
                this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderer, 1f, EMBLEM_FADE_TIME));
            }
        }
    }

    private void StopTints()
    {
        m_HighlightRoutine?.Stop();
        m_ColorRoutine?.Stop();
    }

    private void OnChairButtonFired()
    {
        if (IsSelected && CharacterType is { } character)
        {
            NotifyObservers(character);
        }
    }

    /// <summary>Where one character sits on the chair.</summary>
    public sealed class sCharacterAnchor
    {
        [Saved] public eCharacter m_Character { get; set; }

        [Saved] public Transform? m_Anchor { get; set; }
    }

    /// <summary>The mark one character leaves on the chair.</summary>
    public sealed class sCharacterEmblem
    {
        [Saved] public eCharacter m_Character { get; set; }

        [Saved] public SceneObject? m_Emblem { get; set; }
    }
}
