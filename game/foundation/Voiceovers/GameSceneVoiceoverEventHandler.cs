/*
 * Voices the entry to a location, the introduction and outcome of an obstacle, and the hurry-up at
 * half time, by a switch on the event key. The keys that belong to one obstacle or boss come from
 * the table behind ObstacleVoiceovers, the others from this class. PlayedLocations is static, so
 * all instances share it and a location's line stays used up until Reset is called.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The voiceovers of the game scene: entering a location, meeting and overcoming obstacles, and the hurry-up.</summary>
public class GameSceneVoiceoverEventHandler : VoiceoverEventHandler
{
    /// <summary>
    /// A location left out here gets an empty key on entry. The keys cannot be built from the
    /// location's name alone: the one of NIMBUSTON has an extra "_FOREST".
    /// </summary>
    private static readonly Dictionary<eLocation, string> LocationEnterKeys = new()
    {
        [eLocation.THISTLEMOOR] = "THISTLEMOOR_ENTER_RANDOM",
        [eLocation.SPIRESHOLD] = "SPIRESHOLD_ENTER_RANDOM",
        [eLocation.GLOAMWOOD_FOREST] = "GLOAMWOOD_FOREST_ENTER_RANDOM",
        [eLocation.BRICKHAVEN] = "BRICKHAVEN_ENTER_RANDOM",
        [eLocation.PRISMREACH] = "PRISMREACH_ENTER_RANDOM",
        [eLocation.NIMBUSTON] = "NIMBUSTON_FOREST_ENTER_RANDOM",
    };

    private const string OvercomeKey = "PAYOFF_OBSTACLE_OVERCOME_RANDOM";
    private const string LosingGroundKey = "CHASE_LOSING_GROUND_RANDOM";
    private const string MimkinHurryKey = "OBSTACLE_HURRY_UP1";
    private const string HurryKey = "OBSTACLE_HURRY_UP_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys =>
    [
        .. LocationEnterKeys.Values, .. ObstacleVoiceovers.Keys, OvercomeKey, LosingGroundKey,
        MimkinHurryKey, HurryKey,
    ];

    /// <summary>The locations whose entry line has played in this run.</summary>
    private static readonly List<eLocation> PlayedLocations = [];

    /// <summary>Every location speaks its entry line again.</summary>
    public static void Reset() => PlayedLocations.Clear();

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "LOCATION_ENTER":
                OnLocationEnter(eventObject, onStart, onEnd);
                break;
            case "OBSTACLE_OVERCOME" when eventObject is ObstacleContext obstacle:
                OnObstacleOvercome(obstacle, onStart, onEnd);
                break;
            case "OBSTACLE_INTRO" when eventObject is ObstacleContext obstacle:
                // Introductions are looked up by GetObstacleName(), boss cheers by Name; an
                // obstacle missing from the table yields an empty key.
                PlayKey(ObstacleVoiceovers.IntroKey(obstacle.GetObstacleName()), onStart, onEnd);
                break;
            case "OBSTACLE_INTRO":
                Detolvo.LogError("EVENT_OBSTACLE_INTRO requires a valid ObstacleContext type!");
                break;
            case "OBSTACLE_TIMER_HALF":
                OnTimerHalf();
                break;
        }
    }

    private static void OnLocationEnter(object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        if (eventObject is not eLocation location)
        {
            Detolvo.LogError("EVENT_LOCATION_ENTER requires an eventObject of type GameEnums.eLocation!");
            return;
        }

        // Only the first entry of a run speaks; later ones are silent but still call back.
        var key = "";
        // Entering THISTLEMOOR twice sends THISTLEMOOR_ENTER_RANDOM and then an empty key; after
        // Reset the line is sent again.
        if (!PlayedLocations.Contains(location))
        {
            key = LocationEnterKeys.GetValueOrDefault(location, "");
            // A location without a line is recorded as well, which changes nothing to the ear,
            // since its key is empty each time.
            PlayedLocations.Add(location);
        }

        PlayKey(key, onStart, onEnd);
    }

    private static void OnObstacleOvercome(ObstacleContext obstacle, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        // The boss test comes first, so a boss gets its own key whatever IsSuccessfulCompletion
        // says.
        if (obstacle.QuestGoal == eQuestGoal.BOSS)
        {
            PlayKey(ObstacleVoiceovers.BossOvercomeKey(obstacle.Name), onStart, onEnd);
        }
        else if (obstacle.IsSuccessfulCompletion)
        {
            PlayKey(OvercomeKey, onStart, onEnd);
        }
        else
        {
            PlayKey(LosingGroundKey, onEnd: onEnd);
        }
    }

    private static void OnTimerHalf()
    {
        // A null anywhere along this chain, from the controller to the obstacle, ends the method
        // without a line or a log.
        if (MovementController.Instance?.ObstacleController?.CurrentObstacle is not { } obstacle)
        {
            return;
        }

        // The name is tested before the microgame, so a Mimkin is hurried even during ANIMAL,
        // while any other obstacle stays silent there.
        if (obstacle.Name == "Mimkin")
        {
            PlayKey(MimkinHurryKey);
        }
        else if (obstacle.CurrentMicrogame != eMicrogame.ANIMAL)
        {
            PlayKey(HurryKey);
        }
    }
}
