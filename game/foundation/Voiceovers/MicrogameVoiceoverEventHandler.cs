/*
 * Voices the microgame named by m_MicrogameType: its introduction, its hints and a bump in flight.
 * The introduction is given once per type, tracked by a flag in CustomSaveManager, while HintCount
 * decides which hints speak. Hints and bumps go straight to the VoiceoverManager instead of
 * through PlayKey, because their resource may first have to be cloned with other settings.
 * TELEKINESIS takes its hint from ObstacleVoiceovers by the obstacle's name, the other types from
 * Keys.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The voiceovers of one microgame: its first-time introduction and every other hint.</summary>
public class MicrogameVoiceoverEventHandler : VoiceoverEventHandler
{
    /// <summary>
    /// Both parts are read with the indexer, which throws for a missing type, so each type given to
    /// this handler needs an entry. The empty hint of TELEKINESIS is never read for playing, as
    /// HintKey branches off first.
    /// </summary>
    private static readonly Dictionary<eMicrogame, (string Intro, string Hint)> Keys = new()
    {
        [eMicrogame.TELEKINESIS] = ("OV_TELEKINESIS_FTUX_PICK", ""),
        [eMicrogame.PUZZLE] = ("OV_PUZZLE_DOOR_FTUX", "OV_PUZZLE_DOOR_FTUX"),
        // The kick keys carry two underscores after the prefix.
        [eMicrogame.KICK] = ("BT__KICKING_FTUX_INTRO", "BT__KICKING_FTUX_KEEP_KICKING"),
        [eMicrogame.CATAPULT] = ("BT_CATAPULT_FTUX_INTRO", "BT_CATAPULT_FTUX_AIMING"),
        [eMicrogame.FLY] = ("SB_FLY_FTUX_INTRO", "SB_FLY_FTUX_LINE"),
        [eMicrogame.DROP] = ("SB_DROP_FTUX_INTRO", "SB_DROP_FTUX_RELEASE"),
        [eMicrogame.FIND] = ("GS_FIND_FTUX_INTRO", "GS_FIND_FTUX_PEEL"),
        [eMicrogame.REPAIR] = ("GS_REPAIR_FTUX_INTRO", "GS_REPAIR_FTUX_COLLECT_PLACE"),
        [eMicrogame.LULLABY] = ("MW_LULLABY_FTUX_INTRO", "MW_LULLABY_FTUX_SWIPE"),
        [eMicrogame.ANIMAL] = ("MW_ANIMAL_LANGUAGE_FTUX_INTRO", "MW_ANIMAL_LANGUAGE_FTUX_TRACE"),
        [eMicrogame.SENSE] = ("PF_DANGER_SCAN_FTUX_INTRO", "PF_DANGER_SCAN_FTUX_GLASS"),
        [eMicrogame.DANCE] = ("PF_HYPNOTIC_DANCE_FTUX_INTRO", "PF_HYPNOTIC_DANCE_FTUX_DANCE"),
    };

    /// <summary>Said when a flight bumps into something in the way.</summary>
    private const string BumpKey = "SB_FLY_BUMP";

    /// <summary>Every voiceover key this handler can play, in any of the games.</summary>
    public static IEnumerable<string> AskedKeys =>
        Keys.Values.SelectMany(keys => new[] { keys.Intro, keys.Hint }).Concat(ObstacleVoiceovers.TelekinesisHintKeys).Append(BumpKey)
            .Where(key => key.Length > 0).Distinct();

    /// <summary>
    /// Selects the entry in Keys and the first-time flag, so it must be set before the first intro
    /// or hint event.
    /// </summary>
    [Saved] public eMicrogame m_MicrogameType { get; set; }

    /// <summary>
    /// Counts the hint events received, not the hints spoken.
    /// </summary>
    public int HintCount { get; private set; }

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "MICROGAME_INTRO":
                // The cast gives null for a missing or different eventObject, and OnIntro then
                // treats the obstacle as no boss.
                OnIntro(eventObject as ObstacleContext, onStart, onEnd);
                break;
            case "MICROGAME_HINT":
                OnHint(eventObject, onStart, onEnd);
                break;
            case FlyMicrogame.EVENT_BLOCKING_OBSTACLE_HIT:
                OnBump(onStart, onEnd);
                break;
        }
    }

    private void OnIntro(ObstacleContext? obstacle, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        var flags = CustomSaveManager.Instance;
        // A boss returns before the flag is cleared, so the same microgame is still introduced at
        // its first ordinary obstacle.
        if ((obstacle is not null && ObstacleVoiceovers.IsBoss(obstacle.Name)) || !flags.IsFirstTimeMicrogame(m_MicrogameType))
        {
            return;
        }

        flags.SetFirstTimeMicrogame(m_MicrogameType, false);
        PlayKey(Keys[m_MicrogameType].Intro, onStart, onEnd);
    }

    /// <summary>Only every other hint speaks, at low priority and never queued, so hints do not pile up.</summary>
    private void OnHint(object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        // Counts 0, 2 and 4 may speak, 1 and 3 stay silent and run no callback.
        if (HintCount % 2 == 0)
        {
            if (eventObject is not null)
            {
                Detolvo.LogError("EVENT_MICROGAME_HINT does not require an eventObject!");
            }
            else if (HintKey() is not { Length: > 0 } key)
            {
                // Reached, for example, when the telekinesis table does not name the current
                // obstacle.
                PlayKey(null, onStart, onEnd);
            }
            else
            {
                var hint = GetVoiceoverResource(key);
                // A resource that is already low and not queueable is played as it is; otherwise a
                // clone carries the two settings.
                if (hint.Priority != VoiceoverInterruptPriority.Low || hint.IsQueueable)
                {
                    hint = VoiceoverResourceWrapper.Clone(hint, isQueueable: false, priority: VoiceoverInterruptPriority.Low);
                }

                Tolvo.Audio.Voiceovers.VoiceoverManager.Instance.Play(hint, onStart, onEnd);
            }
        }

        // Stands outside the test so that silent and rejected hints count too; inside it, the
        // count would stop at 1 and no later hint would speak.
        HintCount++;
    }

    /// <summary>A bump in flight: the flyer says what happened and what to do, unless she is already talking.</summary>
    private void OnBump(Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        // Bumps do not touch HintCount, so each one is sent to the manager and the rhythm of the
        // hints is kept.
        var bump = GetVoiceoverResource(BumpKey);
        Tolvo.Audio.Voiceovers.VoiceoverManager.Instance.Play(
            VoiceoverResourceWrapper.Clone(bump, isQueueable: false, priority: VoiceoverInterruptPriority.Low), onStart, onEnd);
    }

    /// <summary>
    /// A missing controller or obstacle becomes an empty name, which goes through the same table
    /// lookup as any other.
    /// </summary>
    private string HintKey() =>
        m_MicrogameType == eMicrogame.TELEKINESIS
            ? ObstacleVoiceovers.TelekinesisHintKey(MovementController.Instance?.ObstacleController?.CurrentObstacle?.GetObstacleName() ?? "")
            : Keys[m_MicrogameType].Hint;
}
