using System.Collections;
using Tolvo.Animation;
using Tolvo.Audio;
using static SundrelQuest.OverlayController;

namespace SundrelQuest;

/// <summary>White covers the level, then the group's panels slide in one after another as they catch up with the thief.</summary>
public class CollectionQuestPayoffCatchupState : CollectionQuestPayoffState
{
    public const float DELAY_BETWEEN_PANELS = 0.17f;
    public const float DELAY_BEFORE_END = 1f;
    public const float WHITE_FADE_TIME = 0.5f;
    public const float WHITE_DEPTH = -50f;
    public const string MUSIC_TACKLE_INTRO = "VSMQ_M_Tackle_Intro";

    [Saved] public AudioClip? IntroSFX { get; set; }

    [Saved] public List<AudioClip> GenericTackleSwooshSFX { get; set; } = [];

    /// <summary>Whether the pictures of the catch-up and the tackle are still being made ready.</summary>
    private bool m_IsPreparing;

    public override void OnBegin()
    {
        base.OnBegin();
        m_IsPreparing = true;
        this.StartStoppableRoutine(PrepareCatchup());

        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Show(
            eType.FADE_TO_WHITE_TOUCH_BLOCKER, WHITE_DEPTH, null, InterpolationEaseInOutType.Linear, OnWhite, WHITE_FADE_TIME);
    }

    public override string? GetNextStateId() => eCollectionQuestPayoffStateId.TACKLE_STATE;

    public override void ShowHideObjects()
    {
        base.ShowHideObjects();
        foreach (var item in Container?.CatchupObjectsToShow.Where(item => item.Exists()) ?? [])
        {
            item.SetActive(true);
        }
    }

    /// <summary>
    /// The panels and the tackle come in at once over the white: their pictures are made ready while the white fades in,
    /// and the white stays until they are.
    /// </summary>
    private IEnumerator PrepareCatchup()
    {
        yield return PicturesAhead.Prepare([Container?.SceneObject]);
        m_IsPreparing = false;
    }

    private void OnWhite() => this.StartStoppableRoutine(ShowOnceReady());

    private IEnumerator ShowOnceReady()
    {
        while (m_IsPreparing)
        {
            yield return null;
        }

        ShowHideObjects();
        Container?.CatchupEffect.OrNull()?.Play();
        AudioManager.Instance?.PlaySFX(IntroSFX);
        AudioManager.Instance?.PlayMusic(MUSIC_TACKLE_INTRO, false);
        this.StartStoppableRoutine(ShowCharacterSequence());
    }

    private IEnumerator ShowCharacterSequence()
    {
        Container?.ParentPanel.OrNull()?.Show(true, true, false);
        foreach (var panel in Container?.CharactersToDisplay ?? [])
        {
            yield return new WaitSeconds(DELAY_BETWEEN_PANELS);
            panel.Show(true, true, false);
            if (GenericTackleSwooshSFX.Count > 0)
            {
                AudioManager.Instance?.PlaySFX(GenericTackleSwooshSFX[Rng.Range(0, GenericTackleSwooshSFX.Count)]);
            }
        }

        yield return new WaitSeconds(DELAY_BEFORE_END);
        IsDone = true;
    }
}
