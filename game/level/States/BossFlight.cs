using Tolvo.Audio;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A boss's helper flying in or out along its path to the hum of its wings.</summary>
public static class BossFlight
{
    public const float BEZIER_RATIO = 0.01f;
    public const string FLY_SFX_TAG = "MimkinFlyInSFX";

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
