using Tolvo.Audio;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The quest map: six places, each offering the quest the quest manager holds for it.</summary>
public class SigilMap : Subject
{
    public const string EVENT_LOCATION_FINISHED = "EVENT_LOCATION_FINISHED";

    private readonly List<SigilMapLocation> m_ActiveLocations = [];
    private Action? m_PayoffComplete;
    private bool m_FireworksComplete;
    private bool m_PayoffVOComplete;

    /// <summary>The six places, in the order quests are handed out to them.</summary>
    [Saved] public List<SigilMapLocation> m_SigilMapLocations { get; set; } = [];

    /// <summary>The crackle under fireworks over every place; its name tags the loop.</summary>
    [Saved] public AudioClip? m_FireworksLoopSFX { get; set; }

    /// <summary>Raised within the tap that chose a quest.</summary>
    public event Action? OnQuestTriggered;

    /// <summary>The places that hold a quest now.</summary>
    public IReadOnlyList<SigilMapLocation> ActiveLocations => m_ActiveLocations;

    /// <summary>Gives each place the first quest for it; a place without one hides its button.</summary>
    public void Initialize(List<QuestDefinition> quests)
    {
        m_ActiveLocations.Clear();
        if (m_SigilMapLocations.Count == 0)
        {
            return;
        }

        foreach (var location in Locations)
        {
            location.Initialize(quests.Find(quest => quest.Location == location.Location), TriggerQuest);
            if (location.Quest is not null)
            {
                m_ActiveLocations.Add(location);
            }
        }

        OnQuestTriggered += DisableAllQuestButtons;
    }

    public void ShowButtons(bool immediate) => m_ActiveLocations.ForEach(location => location.ShowQuestButton(immediate));

    /// <summary>Fades the buttons out; the chosen quest's goes at once, as the wipe starts from it.</summary>
    public void HideButtons(bool immediate)
    {
        foreach (var location in Locations)
        {
            var isChosen = QuestDefinition.CurrentQuest is { } current && current.Location == location.Location;
            location.HideQuestButton(immediate || isChosen);
        }
    }

    /// <summary>Where the hand points: a place that offers a quest, or none while no place does.</summary>
    public Vector3? GetHintPosition()
    {
        // A button still flying in would leave the hand pointing at a spot on its way; the hand waits for one that has landed.
        var landed = m_ActiveLocations.Where(location => location.QuestButton is not { IsFlyingIn: true }).ToList();
        return landed.Count == 0 ? null : landed[Rng.Range(0, landed.Count)].GetHintPosition();
    }

    /// <summary>Fireworks over the place and its line; the callback comes once both have ended.</summary>
    public void PlayLocationPayoff(eLocation location, Action? onEnd)
    {
        m_PayoffComplete = onEnd;
        (m_FireworksComplete, m_PayoffVOComplete) = (false, false);
        if (Locations.FirstOrDefault(each => each.Location == location) is { } place)
        {
            place.StartPayoff(() =>
            {
                m_FireworksComplete = true;
                OnPayoffComplete();
            });
        }
        else
        {
            // A map without that place has no fireworks to wait for; the menu waits on this callback to go on.
            m_FireworksComplete = true;
        }

        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_LOCATION_FINISHED, onEnd: _ =>
        {
            m_PayoffVOComplete = true;
            OnPayoffComplete();
        }));
    }

    public void ResumeLocationPayoffs() => Locations.ToList().ForEach(location => location.PlayLocationCompleteParticles(false));

    public void StopLocationPayoffs() => Locations.ToList().ForEach(location => location.StopPayoff());

    /// <summary>The end of the game: fireworks over every place, for as long as the map is shown.</summary>
    public void PlayAllFireworks()
    {
        Locations.ToList().ForEach(location => location.PlayFireworks(true));
        if (m_FireworksLoopSFX.Exists())
        {
            AudioManager.Instance?.PlayLoopingSFX(m_FireworksLoopSFX.Name, null, m_FireworksLoopSFX, null, 1f, fadeIn: false);
        }
    }

    public void StopAllFireworks()
    {
        Locations.ToList().ForEach(location => location.StopFireworks());
        if (m_FireworksLoopSFX.Exists())
        {
            AudioManager.Instance?.StopLoopingSFX(m_FireworksLoopSFX.Name, fadeOut: false);
        }
    }

    public void TriggerQuest() => OnQuestTriggered?.Invoke();

    /// <summary>Keeps every button's look but makes it deaf, so that only the first tap counts.</summary>
    public void DisableAllQuestButtons()
    {
        foreach (var location in Locations)
        {
            if (location.QuestButton is { } button)
            {
                button.IsEnabled = false;
            }
        }
    }

    public SigilMapLocation? GetMapForCharacter(eCharacter character) =>
        GameConstants.CHARACTER_TO_LOCATION.TryGetValue(character, out var location)
            ? Locations.FirstOrDefault(each => each.Location == location)
            : null;

    public QuestButton? GetButtonForLocation(eLocation location) => Locations.FirstOrDefault(each => each.Location == location)?.QuestButton;

    /// <summary>
    /// Reads, as the menu loads, what the places' buttons read as they first show, such as the Mimkin's atlas and flight:
    /// a button waits switched off until the map opens.
    /// </summary>
    protected override void OnCreate() => SceneObject.ReadPartsAhead();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (AudioManager.Instance is { } audio)
        {
            if (m_FireworksLoopSFX is { } loop && audio.IsLoopingSFXPlaying(loop.Name))
            {
                audio.StopLoopingSFX(loop.Name, fadeOut: true);
            }

            audio.StopSFX();
        }

        OnQuestTriggered -= DisableAllQuestButtons;
    }

    private IEnumerable<SigilMapLocation> Locations => m_SigilMapLocations.Where(location => location.Exists());

    private void OnPayoffComplete()
    {
        if (m_FireworksComplete && m_PayoffVOComplete && m_PayoffComplete is { } onEnd)
        {
            m_PayoffComplete = null;
            onEnd();
        }
    }
}
