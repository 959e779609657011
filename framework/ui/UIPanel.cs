using Tolvo.Animation;
using Tolvo.Audio;
using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>Slides its object between its displayed place and a hidden one a fixed offset away, with a sound each way.</summary>
public class UIPanel : Observer
{
    private const float DefaultDuration = 0.3f;

    [Saved] private bool _isAnchored;
    [Saved] private InterpolationEaseInOutType _easeType = InterpolationEaseInOutType.Quad;

    private Transform? _transform;

    /// <summary>The hidden place is the displayed one plus this.</summary>
    [Saved] public Vector3 HiddenPositionDiff { get; set; }

    /// <summary>Seconds of a slide.</summary>
    [Saved] public float AnimationDuration { get; set; } = DefaultDuration;

    /// <summary>Whether places and the slide are local, rather than in the world.</summary>
    [Saved] public bool IsLocal { get; set; } = true;

    /// <summary>Puts the panel at its hidden place as soon as it starts.</summary>
    [Saved] public bool ShouldHideOnStart { get; set; }

    /// <summary>The sound of a slide into view.</summary>
    [Saved] public AudioClip? SfxShow { get; set; }

    /// <summary>The sound of a slide out of view.</summary>
    [Saved] public AudioClip? SfxHide { get; set; }

    /// <summary>The panel was placed hidden in the scene, so its displayed place is its place less the offset.</summary>
    [Saved] public bool IsHiddenAtStart { get; set; }

    /// <summary>The place the panel shows at, taken when it is set up.</summary>
    public Vector3 DisplayedPosition { get; private set; }

    /// <summary>The slide under way, if any.</summary>
    public InterpolationAnimation? CurrentAnimation { get; private set; }

    /// <summary>Whether the displayed place has been taken.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the panel is hidden or sliding to be.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Told where the panel was heading when a slide ends or gives way to another.</summary>
    public Action<bool>? PanelAnimationComplete { get; set; }

    /// <summary>The panel's place, local or in the world as set.</summary>
    public Vector3 Position
    {
        get => GetPosition(SceneObject, ref _transform, _isAnchored, IsLocal ? Space.Self : Space.World);
        set => SetPosition(SceneObject, ref _transform, _isAnchored, IsLocal ? Space.Self : Space.World, value);
    }

    /// <summary>The panel's turn, local or in the world as set.</summary>
    public Vector3 EulerAngles => IsLocal ? Transform.LocalEulerAngles : Transform.EulerAngles;

    /// <summary>
    /// The place in world or local space. Interface rectangles, whose anchored place it would take, are drawn elsewhere.
    /// </summary>
    public static Vector3 GetPosition(SceneObject? gameObject, ref Transform? transform, bool isAnchored, Space space)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        transform ??= gameObject.Transform;
        return space switch
        {
            Space.World => transform.Position,
            Space.Self => transform.LocalPosition,
            _ => Vector3.Zero,
        };
    }

    /// <summary>Sets the place in world or local space; the anchored place of interface rectangles is not used.</summary>
    public static void SetPosition(
        SceneObject? gameObject, ref Transform? transform, bool isAnchored, Space space, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        transform ??= gameObject.Transform;
        if (space == Space.World)
        {
            transform.Position = position;
        }
        else if (space == Space.Self)
        {
            transform.LocalPosition = position;
        }
    }

    /// <summary>Slides the panel to its displayed place, with its sound if asked, on paused or unscaled time as asked.</summary>
    public virtual void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        if (playSFX && !AudioManager.IsInstanceNull)
        {
            AudioManager.Instance?.PlaySFX(SfxShow);
        }

        IsHidden = false;
        SlideTo(DisplayedPosition, AnimationDuration, canPause, useUnscaledTime);
    }

    /// <summary>Slides the panel to its hidden place over the set time, with its sound when asked.</summary>
    public virtual void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        Hide(AnimationDuration, playSFX, canPause, useUnscaledTime);
    }

    /// <summary>Puts the panel at its hidden place at once, with no callback of its own.</summary>
    public virtual void HideImmediate(bool stopAnimation = true)
    {
        if (stopAnimation)
        {
            StopSlide();
        }

        Position = DisplayedPosition + HiddenPositionDiff;
        IsHidden = true;
    }

    /// <summary>Slides the panel to its hidden place in the seconds given, with its sound if asked; 0 places it now.</summary>
    public virtual void Hide(float duration, bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        if (playSFX && !AudioManager.IsInstanceNull)
        {
            AudioManager.Instance?.PlaySFX(SfxHide);
        }

        IsHidden = true;
        SlideTo(DisplayedPosition + HiddenPositionDiff, duration, canPause, useUnscaledTime);
    }

    /// <summary>Shows or hides the panel, with its sound.</summary>
    public void Toggle(bool display)
    {
        Initialize();
        if (display)
        {
            Show(true, true, false);
        }
        else
        {
            Hide(true, true, false);
        }
    }

    /// <summary>Takes the displayed place from where the panel stands, once.</summary>
    public virtual void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        var current = Position;
        if (IsHiddenAtStart)
        {
            IsHidden = true;
            DisplayedPosition = current - HiddenPositionDiff;
            return;
        }

        DisplayedPosition = current;
        if (ShouldHideOnStart)
        {
            Hide(0f, false, true, false);
        }
    }

    /// <summary>Ends the slide and tells <see cref="PanelAnimationComplete"/> whether the panel is hidden.</summary>
    public virtual void InterpolationCompleteDelegate(SceneObject? animated)
    {
        CurrentAnimation = null;
        PanelAnimationComplete?.Invoke(IsHidden);
    }

    /// <summary>Sets the panel up once the scene has started.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Initialize();
    }

    /// <summary>Stops a slide under way, without its callback.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentAnimation?.StopAnimation(false);
    }

    /// <summary>A slide under way ends at once, with its callback; a slide of no time places the panel without one.</summary>
    private void SlideTo(Vector3 position, float duration, bool canPause, bool useUnscaledTime)
    {
        StopSlide();
        if (duration <= 0f)
        {
            Position = position;
            return;
        }

        CurrentAnimation = InterpolationAnimation.InterpolateObject(
            SceneObject, position, EulerAngles, Transform.LocalScale, duration, _easeType, InterpolationCompleteDelegate, canPause,
            useUnscaledTime);
        (CurrentAnimation.IsLocal, CurrentAnimation.IsAnchored) = (IsLocal, _isAnchored);
        CurrentAnimation.StartAnimation();
    }

    private void StopSlide()
    {
        var running = CurrentAnimation;
        CurrentAnimation = null;
        running.OrNull()?.StopAnimation(true);
    }
}
