using Tolvo.Audio;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A boss's helper flying in or out along its path to the hum of its wings.</summary>
public static class BossFlight
{
    public const float BEZIER_RATIO = 0.01f;
    public const string FLY_SFX_TAG = "MimkinFlyInSFX";

    /// <summary>The speed of a boss's helper along its paths, in units a second, unless its skin sets one.</summary>
    public const float DEFAULT_MOVEMENT_SPEED = 300f;

    /// <summary>A helper that flies at no speed would never arrive, and its boss's microgame would never start.</summary>
    public static IEnumerable<ContentException> SpeedProblems(Component skin, float speed, string boss) =>
        speed > 0f ? [] : [new ContentException(skin.Source, $"The {boss} boss {skin.Name} needs a movement speed above 0.")];

    /// <summary>
    /// Flies the figure along the path (then on to the end point, when given) and hums meanwhile; the hum stops dead as it
    /// lands. False without a whole path.
    /// </summary>
    public static bool Fly(Transform figure, BezierPath? path, Transform? end, float speed, float delay, AudioClip? sound, Action onArrived)
    {
        var points = GenericFunctions.SamplePath(path, BEZIER_RATIO);
        if (points.Count == 0)
        {
            return false;
        }

        if (end.Exists())
        {
            points.Add(end.Position);
        }

        figure.MoveAlong(points, speed).BySpeed().Eased(Ease.InOutQuad).After(delay).WhenDone(() =>
        {
            StopHum();
            onArrived();
        });
        if (sound is not null)
        {
            AudioManager.Instance?.PlayLoopingSFX(FLY_SFX_TAG, sound, 1f, fadeIn: true);
        }

        return true;
    }

    /// <summary>Stops the hum without a fade, for a flight whose obstacle goes before the figure lands.</summary>
    public static void StopHum()
    {
        if (AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(FLY_SFX_TAG))
        {
            audio.StopLoopingSFX(FLY_SFX_TAG, fadeOut: false);
        }
    }
}
