using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Platforms;

/// <summary>The pen as the activity saw it since the previous frame. All instances share one reading.</summary>
public sealed class AndroidStylus : IStylus
{
    /// <summary>A quarter turn, in radians: the altitude of an upright pen.</summary>
    public const float HalfPI = MathF.PI / 2f;
    /// <summary>A whole turn, in radians: the end of the azimuth's range.</summary>
    public const float TwoPI = MathF.PI * 2f;

    private static bool s_isPolling;
    private static (float Altitude, float Azimuth, Vector2 Position, float Pressure) s_pen;

    /// <summary>A pen reading; the first one made on a device with an activity starts the polling each frame.</summary>
    public AndroidStylus()
    {
        if (!s_isPolling && DeviceBridge.Activity is { } activity)
        {
            s_isPolling = true;
            FrameLoopHooks.AddSubsystem<FramePhase.PreUpdate>(typeof(AndroidStylus), CreatePoll(activity));
        }
    }

    /// <summary>From 0, lying flat, to a quarter turn, upright.</summary>
    public float AltitudeAngle => s_pen.Altitude;

    /// <summary>The pen's direction about the point it touches, from 0 to a whole turn.</summary>
    public float AzimuthAngle => s_pen.Azimuth;
    /// <summary>Where the pen touches, in screen pixels.</summary>
    public Vector2 Position => s_pen.Position;
    /// <summary>How hard the pen presses.</summary>
    public float Pressure => s_pen.Pressure;
    /// <summary>The lean as a point in the unit circle: the origin upright, the circle's edge lying flat.</summary>
    public Vector2 Tilt => ToUnitCirclePoint(AltitudeAngle, AzimuthAngle);

    /// <summary>An upright pen gives the origin, a flat one a point on the unit circle.</summary>
    public static Vector2 ToUnitCirclePoint(float altitude, float azimuth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(altitude, 0f);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(altitude, HalfPI);
        ArgumentOutOfRangeException.ThrowIfLessThan(azimuth, 0f);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(azimuth, TwoPI);
        return Maths.Approximately(altitude, 0f) && Maths.Approximately(azimuth, 0f)
            ? Vector2.Zero
            : new Vector2(MathF.Cos(azimuth), -MathF.Sin(azimuth)) * Maths.Clamp01(1f - altitude / HalfPI);
    }

    /// <summary>The angles, position, pressure and lean, for the log.</summary>
    public override string ToString() => FormattableString.Invariant(
        $"AndroidStylus (AltitudeAngle={AltitudeAngle}, AzimuthAngle={AzimuthAngle}, Position={Position}, ")
        + FormattableString.Invariant($"Pressure={Pressure}, Tilt={Tilt})");

    private static Action CreatePoll(DeviceObject activity)
    {
        var (tilt, orientation) = (activity.Reader<float>("mStylusTilt"), activity.Reader<float>("mStylusOrientation"));
        var (x, y) = (activity.Reader<float>("mStylusPositionX"), activity.Reader<float>("mStylusPositionY"));
        var pressure = activity.Reader<float>("mStylusPressure");
        var reset = activity.Caller("resetStylus");
        return () =>
        {
            s_pen = (ToAltitude(tilt()), ToAzimuth(orientation()), new Vector2(x(), y()), pressure());
            reset();
        };
    }

    private static float ToAltitude(float tilt) => Maths.Approximately(tilt, 0f) ? 0f : HalfPI - tilt;

    // The activity measures from minus to plus half a turn, and from another side.
    private static float ToAzimuth(float orientation) =>
        Maths.Approximately(orientation, 0f) ? 0f : (Math.Clamp(orientation + MathF.PI, 0f, TwoPI) + HalfPI) % TwoPI;
}
