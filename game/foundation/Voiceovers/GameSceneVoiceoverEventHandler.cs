using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The voiceovers of the game scene: entering a location, meeting and overcoming obstacles, and the hurry-up.</summary>
public class GameSceneVoiceoverEventHandler : VoiceoverEventHandler
{
    private static readonly Dictionary<eLocation, string> LocationEnterKeys = new()
    {
        [eLocation.THISTLEMOOR] = "THISTLEMOOR_ENTER_RANDOM",
        [eLocation.SPIRESHOLD] = "SPIRESHOLD_ENTER_RANDOM",
        [eLocation.GLOAMWOOD_FOREST] = "GLOAMWOOD_FOREST_ENTER_RANDOM",
        [eLocation.BRICKHAVEN] = "BRICKHAVEN_ENTER_RANDOM",
        [eLocation.PRISMREACH] = "PRISMREACH_ENTER_RANDOM",
        [eLocation.NIMBUSTON] = "NIMBUSTON_FOREST_ENTER_RANDOM",
    };

    private static readonly Dictionary<string, string> BossSuccessKeys = new(StringComparer.Ordinal)
    {
        ["Krag"] = "BOSS_FIGHT_KRAG_SUCCESS",
        ["Borlo"] = "BOSS_FIGHT_BORLO_SUCCESS",
        ["Cerberus"] = "BOSS_FIGHT_CERBERUS_SUCCESS",
        ["Druff"] = "BOSS_FIGHT_DRUFF_SUCCESS",
        ["Hydra"] = "BOSS_FIGHT_HYDRA_SUCCESS",
        ["QueenVespera"] = "BOSS_FIGHT_QUEEN_VESPERA_SUCCESS",
    };

    private static readonly Dictionary<string, string> ObstacleIntroKeys = BuildObstacleIntroKeys();

    private const string OvercomeKey = "PAYOFF_OBSTACLE_OVERCOME_RANDOM";
    private const string LosingGroundKey = "CHASE_LOSING_GROUND_RANDOM";
    private const string MimkinHurryKey = "OBSTACLE_HURRY_UP1";
    private const string HurryKey = "OBSTACLE_HURRY_UP_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys =>
    [
        .. LocationEnterKeys.Values, .. BossSuccessKeys.Values, .. ObstacleIntroKeys.Values.Distinct(), OvercomeKey, LosingGroundKey,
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
                PlayKey(ObstacleIntroKeys.GetValueOrDefault(obstacle.GetObstacleName(), ""), onStart, onEnd);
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
        if (!PlayedLocations.Contains(location))
        {
            key = LocationEnterKeys.GetValueOrDefault(location, "");
            PlayedLocations.Add(location);
        }

        PlayKey(key, onStart, onEnd);
    }

    private static void OnObstacleOvercome(ObstacleContext obstacle, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        if (obstacle.QuestGoal == eQuestGoal.BOSS)
        {
            PlayKey(BossSuccessKeys.GetValueOrDefault(obstacle.Name, ""), onStart, onEnd);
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
        if (MovementController.Instance?.ObstacleController?.CurrentObstacle is not { } obstacle)
        {
            return;
        }

        if (obstacle.Name == "Mimkin")
        {
            PlayKey(MimkinHurryKey);
        }
        else if (obstacle.CurrentMicrogame != eMicrogame.ANIMAL)
        {
            PlayKey(HurryKey);
        }
    }

    private static Dictionary<string, string> BuildObstacleIntroKeys()
    {
        (string Key, string[] Names)[] table =
        [
            ("BIRD_IN_NEST1", ["Bird"]),
            ("KEY_DOOR", ["KeyDoor", "KeyDoorPile"]),
            ("COCOON_RANDOM_KICK", ["CocoonCeiling_KICK", "CocoonFloor_KICK"]),
            ("COCOON_RANDOM_DROP", ["CocoonCeiling", "CocoonFloor"]),
            ("PUZZLE_DOOR", ["PuzzleDoor"]),
            ("DRAWBRIDGE", ["DrawBridgePressure", "DrawBridgeLever"]),
            ("LEVER_DOOR", ["LeverDoorLever"]),
            ("OV_TELEKINESIS_FTUX_DROP", ["LeverDoorPressure"]),
            ("NIBBLEMOTES_RANDOM", ["Nibblemotes"]),
            ("ROYAL_GUARD_RANDOM", ["RoyalGuard"]),
            ("REPAIR_ITEM", ["StoneArch", "Taxi", "StoneBridge", "PuzzleTree", "RoyalChariot", "BasicChariot"]),
            ("FIND_ITEM_TOP_RANDOM", ["FindItemTop"]),
            ("FIND_ITEM", ["FindItemFloor"]),
            ("MIMKIN_RANDOM", ["Mimkin"]),
            ("OBJECT_TO_MOVE", ["BridgeCloud", "MovingObject", "ManholeLid"]),
            ("MAD_CAT_RANDOM", ["EvilCat"]),
            ("DANGER_RANDOM", ["TrapObject"]),
            ("OBJECT_TO_EXTINGUISH", ["ObjectOnFire"]),
            ("OBJECT_TO_KICK", ["BreakingObject"]),
            ("BOSS_FIGHT_KRAG_INTRO", ["Krag"]),
            ("BOSS_FIGHT_BORLO_INTRO", ["Borlo"]),
            ("BOSS_FIGHT_DRUFF_INTRO", ["Druff"]),
            ("BOSS_FIGHT_CERBERUS_INTRO", ["Cerberus"]),
            ("BOSS_FIGHT_HYDRA_INTRO", ["Hydra"]),
            ("BOSS_FIGHT_QUEEN_VESPERA_INTRO", ["QueenVespera"]),
        ];
        return table.SelectMany(entry => entry.Names.Select(name => (name, entry.Key))).ToDictionary(StringComparer.Ordinal);
    }
}
