using System.Collections;
using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>
/// Moves, turns and scales an object, or moves, turns and zooms a camera, to targets over a time. Each tween lives on an
/// object of its own under what it moves, which is destroyed when the tween ends.
/// </summary>
public sealed class InterpolationAnimation : Component
{
    private const float SamePlaceDistanceSquared = 9.9999994e-11f;
    private const string ObjectSuffix = "_interpolation";

    private SceneObject? _animatedObj;
    private Camera? _animatedCamera;
    private bool _isStarted;
    private bool _isStopped;
    private bool _isPaused;
    private bool _canPause;
    private bool _isUsingUnscaledTime;

    /// <summary>Called once, at the end.</summary>
    public InterpolationCompleteDelegate? InterpolationCompleted { get; set; }

    /// <summary>The position the tween ends at, local or in the world as <see cref="IsLocal"/> says.</summary>
    public Vector3 NewPosition { get; set; }

    /// <summary>In degrees.</summary>
    public Vector3 NewAngle { get; set; }

    /// <summary>The local scale the tween ends at.</summary>
    public Vector3 NewLocalScale { get; set; }

    /// <summary>The target of a camera's orthographic size and field of view alike.</summary>
    public float NewCameraSize { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }

    /// <summary>The ease curve the tween follows.</summary>
    public InterpolationEaseInOutType EaseInOutType { get; set; }

    /// <summary>Whether the position and angles are within the parent, rather than in the world.</summary>
    public bool IsLocal { get; set; } = true;

    /// <summary>Whether an object's position is its anchored place in its parent's rectangle; it wins over IsLocal.</summary>
    public bool IsAnchored { get; set; }

    /// <summary>Whether the tween follows pauses; true too once it has ended.</summary>
    public bool CanPause => _canPause;

    /// <summary>Whether the tween is held now.</summary>
    public bool IsPaused => _isPaused;

    /// <summary>The eased share, 0 to 1, of the way from the start to the end value at the current value.</summary>
    public static float GetInterpolationRatio(
        float startValue, float endValue, float currentValue, InterpolationEaseInOutType type)
    {
        var t = (currentValue - startValue) / (MathF.Max(startValue, endValue) - startValue);
        t = t < 0f ? 0f : MathF.Min(t, 1f);
        var eased = type switch
        {
            InterpolationEaseInOutType.Quad => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            InterpolationEaseInOutType.Expo => t * t,
            InterpolationEaseInOutType.Cubique => t * t * t,
            InterpolationEaseInOutType.QuadEaseOut => 2f * t - t * t,
            _ => t,
        };
        return Math.Clamp(eased, 0f, 1f);
    }

    /// <summary>The point at that share, clamped to 0..1, of the way from the old value to the new.</summary>
    public static Vector3 GetInterpolationVector3(Vector3 oldValue, Vector3 newValue, float ratio) =>
        oldValue + (newValue - oldValue) * Math.Clamp(ratio, 0f, 1f);

    /// <summary>The angle brought into 0..360.</summary>
    public static float GetUniversalAngle(float currentAngle) =>
        Math.Clamp(currentAngle - MathF.Floor(currentAngle / 360f) * 360f, 0f, 360f);

    /// <summary>Each angle brought into 0..360.</summary>
    public static Vector3 GetUniversalAngles(Vector3 currentAngle) =>
        new(GetUniversalAngle(currentAngle.X), GetUniversalAngle(currentAngle.Y), GetUniversalAngle(currentAngle.Z));

    /// <summary>The angle in 0..360, moved a turn where that makes the way to the other angle the shorter one.</summary>
    public static float GetUniversalAngle(float currentAngle, float otherAngle)
    {
        var angle = GetUniversalAngle(currentAngle);
        var distance = MathF.Abs(angle - otherAngle);
        return distance <= 180f ? angle : angle > 180f ? angle - 360f : angle < 180f ? angle + 360f : angle;
    }

    /// <summary>Each angle brought into 0..360 and moved a turn where that makes the way to the other's angle the shorter one.</summary>
    public static Vector3 GetUniversalAngles(Vector3 currentAngle, Vector3 otherAngle) => new(
        GetUniversalAngle(currentAngle.X, otherAngle.X),
        GetUniversalAngle(currentAngle.Y, otherAngle.Y),
        GetUniversalAngle(currentAngle.Z, otherAngle.Z));

    /// <summary>A tween of an object's place, angles and scale, ready to start.</summary>
    public static InterpolationAnimation InterpolateObject(
        SceneObject animatedObj,
        Vector3 newPosition,
        Vector3 newAngle,
        Vector3 newScale,
        float duration,
        InterpolationEaseInOutType easeInOutType,
        InterpolationCompleteDelegate? interpolationCompleteDelegate,
        bool canPause,
        bool useUnscaleTime)
    {
        var tween = CreateTween(animatedObj.Transform, interpolationCompleteDelegate, duration, easeInOutType, canPause);
        (tween._animatedObj, tween._isUsingUnscaledTime) = (animatedObj, useUnscaleTime);
        (tween.NewPosition, tween.NewAngle, tween.NewLocalScale) = (newPosition, newAngle, newScale);
        return tween;
    }

    /// <summary>A tween of a camera's place, angles and size, ready to start. It runs on scaled time.</summary>
    public static InterpolationAnimation InterpolateCamera(
        Camera animatedCamera,
        Vector3 newPosition,
        Vector3 newAngle,
        float newSize,
        float duration,
        InterpolationEaseInOutType easeInOutType,
        InterpolationCompleteDelegate? interpolationCompleteDelegate,
        bool canPause)
    {
        var tween = CreateTween(animatedCamera.Transform, interpolationCompleteDelegate, duration, easeInOutType, canPause);
        tween._animatedCamera = animatedCamera;
        (tween.NewPosition, tween.NewAngle, tween.NewCameraSize) = (newPosition, newAngle, newSize);
        return tween;
    }

    /// <summary>Starts the tween, once; an object's tween runs only while its own object is active.</summary>
    public void StartAnimation()
    {
        if (_isStarted)
        {
            return;
        }

        _isStarted = true;
        StopAllRoutines();
        if (_animatedObj.Exists())
        {
            if (SceneObject.IsActive)
            {
                StartRoutine(AnimateObject());
            }
        }
        else if (_animatedCamera.Exists())
        {
            StartRoutine(AnimateCamera());
        }
    }

    /// <summary>Ends the tween where it stands.</summary>
    public void StopAnimation(bool callCompleteDelegate)
    {
        if (_isStarted && !_isStopped)
        {
            _isStopped = true;
            InterpolateObjectEnd(_animatedCamera.Exists() ? _animatedCamera.SceneObject : _animatedObj, callCompleteDelegate);
        }
    }

    /// <summary>Holds or frees the tween; holding is refused for a tween that cannot pause.</summary>
    public void Pause(bool paused)
    {
        if (!paused || _canPause)
        {
            _isPaused = paused;
        }
    }

    /// <summary>Gives the object the handler that holds its tween through the global pause.</summary>
    protected override void OnCreate() => SceneObject.GetOrAddComponent<InterpolationAnimationPauseHandler>();

    /// <summary>Stops the tween and lets go of its callback and of what it moves.</summary>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        (InterpolationCompleted, _animatedObj, _animatedCamera) = (null, null, null);
    }

    private static InterpolationAnimation CreateTween(
        Transform parent,
        InterpolationCompleteDelegate? callback,
        float duration,
        InterpolationEaseInOutType easeInOutType,
        bool canPause)
    {
        var tween = new SceneObject(parent.Name + ObjectSuffix, parent).AddComponent<InterpolationAnimation>();
        (tween.InterpolationCompleted, tween.Duration, tween.EaseInOutType, tween._canPause) =
            (callback, duration, easeInOutType, canPause);
        return tween;
    }

    private static bool IsSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePlaceDistanceSquared;

    private ITransformStrategy StrategyFor(SceneObject target) => IsAnchored
        ? new AnchoredTransformStrategy(target)
        : IsLocal ? new LocalTransformStrategy(target) : new WorldTransformStrategy(target);

    private IEnumerator AnimateObject()
    {
        yield return null;
        var target = _animatedObj!;
        var strategy = StrategyFor(target);
        var (remaining, ratio) = (Duration, 0f);
        var (position, angles, scale) =
            (strategy.GetPosition(), GetUniversalAngles(strategy.GetEuler(), NewAngle), target.Transform.LocalScale);
        while (true)
        {
            var isThere = ratio >= 1f || Duration <= 0f
                || (IsSame(position, NewPosition) && IsSame(angles, NewAngle) && IsSame(scale, NewLocalScale));
            if (isThere && !_isPaused)
            {
                strategy.SetPosition(NewPosition);
                strategy.SetEuler(NewAngle);
                target.Transform.LocalScale = NewLocalScale;
                InterpolateObjectEnd(target, callCompleteDelegate: true);
                yield break;
            }

            if (!_isPaused)
            {
                remaining -= _isUsingUnscaledTime ? Time.UnscaledDelta : Time.Delta;
                ratio = GetInterpolationRatio(0f, Duration, Duration - remaining, EaseInOutType);
                strategy.SetPosition(position + (NewPosition - position) * ratio);
                strategy.SetEuler(angles + (NewAngle - angles) * ratio);
                target.Transform.LocalScale = scale + (NewLocalScale - scale) * ratio;
            }

            yield return null;
        }
    }

    private IEnumerator AnimateCamera()
    {
        yield return null;
        var camera = _animatedCamera!;
        var place = camera.Transform;
        var (remaining, ratio) = (Duration, 0f);
        var position = IsLocal ? place.LocalPosition : place.Position;
        var angles = GetUniversalAngles(IsLocal ? place.LocalEulerAngles : place.EulerAngles, NewAngle);
        var (size, fieldOfView) = (camera.OrthographicSize, camera.FieldOfView);
        while (ratio < 1f && Duration > 0f && (position != NewPosition || angles != NewAngle
            || size != NewCameraSize || fieldOfView != NewCameraSize))
        {
            remaining -= Time.Delta;
            ratio = GetInterpolationRatio(0f, Duration, Duration - remaining, EaseInOutType);
            Place(camera, position + (NewPosition - position) * ratio, angles + (NewAngle - angles) * ratio);
            camera.OrthographicSize = size + (NewCameraSize - size) * ratio;
            camera.FieldOfView = fieldOfView + (NewCameraSize - fieldOfView) * ratio;
            do
            {
                yield return null;
            }
            while (_isPaused);
        }

        Place(camera, NewPosition, NewAngle);
        (camera.OrthographicSize, camera.FieldOfView) = (NewCameraSize, NewCameraSize);
        InterpolateObjectEnd(camera.SceneObject, callCompleteDelegate: true);
    }

    private void Place(Camera camera, Vector3 position, Vector3 angles)
    {
        if (IsLocal)
        {
            (camera.Transform.LocalPosition, camera.Transform.LocalEulerAngles) = (position, angles);
        }
        else
        {
            (camera.Transform.Position, camera.Transform.EulerAngles) = (position, angles);
        }
    }

    private void InterpolateObjectEnd(SceneObject? animatedObj, bool callCompleteDelegate)
    {
        StopAllRoutines();
        Destroy(SceneObject);
        if (InterpolationCompleted is { } callback && callCompleteDelegate)
        {
            callback(animatedObj);
        }

        _canPause = true;
        (InterpolationCompleted, _animatedObj, _animatedCamera) = (null, null, null);
    }
}
