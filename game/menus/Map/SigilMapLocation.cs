using System.Collections;
using Tolvo.Audio;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>One place of the quest map, with the button of the quest it offers and its fireworks.</summary>
public class SigilMapLocation : Component
{
    private bool m_LocationIsComplete;
    private Action? m_OnQuestTriggered;
    private StoppableRoutine? m_LocationPayoffRoutine;
    private StoppableRoutine? m_ShowingRoutine;
    private bool m_IsSubscribed;

    [Saved] public eLocation m_Location { get; set; }

    [Saved] public List<ParticleEmitter> m_Fireworks { get; set; } = [];

    [Saved] public LocationCompleteEffect? m_LocationCompleteEffect { get; set; }

    [Saved] public AudioClip? m_NewCollectionQuestSFX { get; set; }

    [Saved] public AudioClip? m_NewStoryQuestSFX { get; set; }

    [Saved] public AudioClip? m_FireworksSFX { get; set; }

    /// <summary>The place's button; when unset, the first one below it.</summary>
    [Saved] public QuestButton? m_QuestButton { get; set; }

    public eLocation Location => m_Location;

    public QuestDefinition? Quest { get; private set; }

    public QuestButton? QuestButton => m_QuestButton.OrNull() ?? (m_QuestButton = GetComponentInChildren<QuestButton>(includeInactive: true));

    /// <summary>Whether every quest of the place was done when the map opened.</summary>
    public bool IsLocationComplete => m_LocationIsComplete;

    public void Initialize(QuestDefinition? quest, Action? onQuestTriggered)
    {
        if (IsDestroyed || QuestButton is not { } button)
        {
            return;
        }

        m_OnQuestTriggered = onQuestTriggered;
        if (!m_IsSubscribed)
        {
            // A second set-up of the map must not make one tap start the quest twice.
            button.ButtonFiredResponse += OnQuestButtonFired;
            button.OnDoneShowing += OnButtonDoneShowing;
            m_IsSubscribed = true;
        }

        UpdateLocation(quest);
    }

    /// <summary>Shows the quest, announcing it when it is new, or hides the button without one.</summary>
    public void UpdateLocation(QuestDefinition? quest)
    {
        if (QuestButton is not { } button)
        {
            return;
        }

        m_ShowingRoutine?.Stop();
        if (quest is null)
        {
            button.Hide(true);
            Quest = null;
            return;
        }

        // Showing may end at once and mark the quest as seen, so whether it is new is taken first.
        var isNew = quest.IsNew;
        Quest = quest;
        button.Initialize(quest);
        var isCollection = quest.Reward == eQuestReward.COLLECTION;
        ShowOnceReady(button, isCollection, !isNew, !isNew ? null : isCollection ? m_NewCollectionQuestSFX : m_NewStoryQuestSFX);
    }

    public void ShowQuestButton(bool immediate)
    {
        if (QuestButton is not { } button || Quest is not { } quest)
        {
            return;
        }

        var flyIn = quest.IsNew && quest.Reward == eQuestReward.COLLECTION;
        ShowOnceReady(button, flyIn, immediate, immediate ? null : flyIn ? m_NewCollectionQuestSFX : m_NewStoryQuestSFX);
    }

    /// <summary>Fades the button out, or hides it at once; one still waiting to show stays hidden.</summary>
    public void HideQuestButton(bool immediate)
    {
        m_ShowingRoutine?.Stop();
        if (QuestButton is { SceneObject.IsActiveSelf: true } button)
        {
            button.Hide(immediate);
        }
    }

    /// <summary>Fireworks once over; when they have burnt out the place's completion sparkle starts.</summary>
    public void StartPayoff(Action? onComplete)
    {
        PlayFireworks(false);
        var longest = m_Fireworks.Where(firework => firework.Exists()).Select(firework => firework.Duration).DefaultIfEmpty(0f).Max();
        m_LocationPayoffRoutine?.Stop();
        m_LocationPayoffRoutine = this.StartStoppableRoutine(GenericFunctions.DelayedCallback(longest, () =>
        {
            onComplete?.Invoke();
            PlayLocationCompleteParticles(false);
        }));
    }

    public void StopPayoff()
    {
        StopFireworks();
        StopLocationCompleteParticles();
        m_LocationPayoffRoutine?.Stop();
        m_LocationPayoffRoutine = null;
    }

    /// <summary>Each call halves the rate the fireworks have now, so that a looping show over every place stays light.</summary>
    public void PlayFireworks(bool isLooping)
    {
        foreach (var firework in m_Fireworks.Where(firework => firework.Exists()))
        {
            firework.Loops = isLooping;
            firework.Rate /= 2f;
            firework.Play();
        }

        if (!isLooping && m_FireworksSFX.Exists())
        {
            AudioManager.Instance?.PlaySFX(m_FireworksSFX);
        }
    }

    public void StopFireworks() => m_Fireworks.Where(firework => firework.Exists()).ToList().ForEach(firework => firework.Stop());

    public void PlayLocationCompleteParticles(bool force)
    {
        if (m_LocationCompleteEffect.Exists() && (force || m_LocationIsComplete))
        {
            m_LocationCompleteEffect.Play();
        }
    }

    public void StopLocationCompleteParticles() => m_LocationCompleteEffect.OrNull()?.Stop();

    public Vector3 GetHintPosition() => QuestButton.Exists() ? QuestButton.GetHintPosition() : Transform.Position;

    protected override void OnCreate()
    {
        var achievements = CustomAchievementManager.Instance;
        m_LocationIsComplete = achievements.GetNbQuestsCompleted(m_Location) == achievements.NbQuestsPerLocation;
    }

    protected override void OnDestroy()
    {
        if (m_IsSubscribed && m_QuestButton.Exists())
        {
            m_QuestButton.ButtonFiredResponse -= OnQuestButtonFired;
            m_QuestButton.OnDoneShowing -= OnButtonDoneShowing;
        }
    }

    /// <summary>A half-pressed button goes back to its up look when the app is left.</summary>
    protected override void OnAppFocus(bool focused)
    {
        if (!focused && QuestButton is { IsEnabled: true } button)
        {
            button.RefreshVisualStartState();
            button.TouchHandler?.CancelAllTouches();
        }
    }

    private static void PlayOnce(AudioClip? clip)
    {
        if (clip.Exists() && AudioManager.Instance is { } audio && !audio.IsSFXPlaying(clip))
        {
            audio.PlaySFX(clip);
        }
    }

    private void OnQuestButtonFired()
    {
        if (QuestButton is not { IsEnabled: true } || Quest is not { } quest)
        {
            return;
        }

        QuestDefinition.InitializeCurrentQuest(quest);
        m_OnQuestTriggered?.Invoke();
        Telemetry.Location_Selected(m_Location);
    }

    private void OnButtonDoneShowing()
    {
        if (Quest is { } quest)
        {
            quest.IsNew = false;
        }
    }

    /// <summary>
    /// Shows the button, with its sound, once the card holds its pictures, as it comes all at once with the icon of its
    /// quest: the frame that showed it copied them all otherwise. That takes a few frames as a rule; a later show or hide
    /// takes its place.
    /// </summary>
    private void ShowOnceReady(QuestButton button, bool flyIn, bool immediate, AudioClip? sound)
    {
        m_ShowingRoutine?.Stop();
        m_ShowingRoutine = null;

        // A place switched off runs no routines, and its button shows at once.
        if (IsLive)
        {
            m_ShowingRoutine = this.StartStoppableRoutine(ShowWhenReady(button, flyIn, immediate, sound));
        }
        else
        {
            Show(button, flyIn, immediate, sound);
        }
    }

    private static IEnumerator ShowWhenReady(QuestButton button, bool flyIn, bool immediate, AudioClip? sound)
    {
        yield return PicturesAhead.Prepare([button.SceneObject]);
        Show(button, flyIn, immediate, sound);
    }

    private static void Show(QuestButton button, bool flyIn, bool immediate, AudioClip? sound)
    {
        button.Show(flyIn, immediate);
        PlayOnce(sound);
    }
}
