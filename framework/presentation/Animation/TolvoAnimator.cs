using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>
/// Drives an animator by clip name: plays, queues and blends animations, falls back on default ones, carries out wrap
/// modes from the start and end events of every clip, and tells its observers when an animation starts and ends.
/// The controller has a trigger and a state named after each clip, a "__Speed__" parameter, and placeholder clips
/// "Custom000", "Custom001" and on that clips added at run time are put in place of.
/// </summary>
public partial class TolvoAnimator : Subject
{
    /// <summary>What observers are told, with the animation's name, when an animation starts.</summary>
    public const string OnPlayAnimation = "ON_PLAY_ANIMATION";

    /// <summary>What observers are told, with the animation's name, when an animation ends.</summary>
    public const string OnAnimationEnded = "ON_ANIMATION_ENDED";

    /// <summary>What observers are told, with the animation's name, when the animator is destroyed while it plays.</summary>
    public const string OnAnimationDestroyed = "ON_ANIMATION_DESTROYED";

    /// <summary>The name of the controller's state in which nothing plays.</summary>
    public const string IdleStateId = "__Idle__";

    /// <summary>The controller's float parameter that sets the playing speed.</summary>
    public const string SpeedParameterId = "__Speed__";

    /// <summary>The method that each clip's end event calls.</summary>
    public const string OnAnimationEndCallbackName = "OnAnimationClipEnd";

    /// <summary>The method that each clip's start event calls.</summary>
    public const string OnAnimationStartCallbackName = "OnAnimationClipStart";

    /// <summary>The name of the nth placeholder slot for a clip added at run time.</summary>
    public const string RuntimeClipNameFormat = "Custom{0:D3}";

    private const string RuntimeSlotMark = "Custom";

    [Saved] private List<Clip?> _defaultAnimations = [];
    [Saved] private bool _playDefaultAtRandom;
    [Saved] private ClipWrap _wrapMode;
    [Saved] private bool _playAutomatically = true;
    [Saved] private Clip? _onEnabledAnimation;
    [Saved] private float _crossFadeDuration = 0.1f;
    [Saved] private float _speed = 1f;
    private readonly Dictionary<string, Clip> _runtimeOverrideAnimationClips = [];
    private readonly Dictionary<string, string> _runtimeOverrideTriggers = [];
    private readonly Queue<(string Name, AnimationParameterTable? Parameters)> _animationQueue = new();
    private readonly Dictionary<string, Action<string>?> _onClipEnded = [];
    private Animator? _animator;
    private AnimatorOverrideController? _animatorOverrideController;
    private AnimationParameterTable? _lastAnimationParameters;
    private ClipWrap _initialWrapMode;
    private float _initialSpeed = 1f;
    private bool _isPlaying;
    private Transform? _rootTransform;
    private int _defaultAnimationIndex;
    private List<string?>? _defaultAnimationNames;
    private bool _isInitialized;

    /// <summary>The clips played when nothing else is asked for; setting them replaces the list.</summary>
    public List<Clip?> DefaultAnimations
    {
        get => _defaultAnimations;
        set => SetIdleAnimations(value, null);
    }

    /// <summary>The clips of the animator's controller; something must have found the animator first.</summary>
    public List<Clip> AllAnimations => [.. _animator?.RuntimeAnimatorController?.AnimationClips ?? []];

    /// <summary>The clip played each time the component is enabled, in place of the defaults; null for none.</summary>
    public Clip? OnEnabledAnimation
    {
        get => _onEnabledAnimation;
        set => _onEnabledAnimation = value;
    }

    /// <summary>Whether a default animation starts when the component is enabled.</summary>
    public bool PlayAutomatically
    {
        get => _playAutomatically;
        set => _playAutomatically = value;
    }

    /// <summary>Lasts until the next animation starts, which brings back the wrap mode set on the object.</summary>
    public ClipWrap CurrentWrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>The playing speed, 1 being the clips' own.</summary>
    public float Speed
    {
        get => GetSpeed();
        set => SetSpeed(value);
    }

    /// <summary>Whether the "Root" object below is shown; true when there is none.</summary>
    public bool IsRootActive => _rootTransform is null || _rootTransform.SceneObject.IsActiveSelf;

    /// <summary>The animation under way; for a clip added at run time, the name of its slot.</summary>
    public string? CurrentAnimation { get; private set; }

    /// <summary>Whether the animator has no controller, or none has been found yet.</summary>
    public bool IsRuntimeControllerNull => _animator?.RuntimeAnimatorController is null;

    /// <summary>Plays an animation now, or queues it when the table says so.</summary>
    public void Play(string? animationName, AnimationParameterTable? parameters = null)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            return;
        }

        if (parameters?.IsSet(AnimationParameters.Queue) == true)
        {
            _animationQueue.Enqueue((animationName, parameters));
            if (!_isPlaying || (_playAutomatically && !IsPlayingDefault()))
            {
                PlayNextAnimation();
            }

            return;
        }

        var previous = CurrentAnimation;
        CurrentAnimation = "";
        if (parameters?.IsCleared(AnimationParameters.ClearQueue) != true)
        {
            _animationQueue.Clear();
        }

        // An interrupted animation's callback hears of it, and stays for the next end of an animation of that name.
        if (_isPlaying && previous is not null && _onClipEnded.GetValueOrDefault(previous) is { } interrupted)
        {
            interrupted(previous);
        }

        parameters ??= [];
        parameters[AnimationParameters.LastAnimationName] = previous;
        PlayAnimation(animationName, parameters);
    }

    /// <summary>Ends playback; the queue and the ended callbacks are dropped unless the table keeps them. Nothing before the animator is set up.</summary>
    public void Stop(AnimationParameterTable? parameters = null)
    {
        if (!_isInitialized)
        {
            return;
        }

        _isPlaying = false;
        if (parameters?.IsCleared(AnimationParameters.ClearQueue) != true)
        {
            _animationQueue.Clear();
            _onClipEnded.Clear();
        }

        _animator.OrNull()?.StopPlayback();
    }

    /// <summary>Queues the next default animation, in turn or at random; it starts at once only when nothing else plays.</summary>
    public void PlayDefaultAnimation()
    {
        EnsureInitialized();
        if (_defaultAnimationNames is not { Count: > 0 } names)
        {
            return;
        }

        RestoreInitialSettings();
        var parameters = new AnimationParameterTable
        {
            [AnimationParameters.Queue] = true,
            [AnimationParameters.Speed] = GetSpeed(),
            [AnimationParameters.WrapMode] = _wrapMode,
        };
        if (_playDefaultAtRandom)
        {
            Play(names[Rng.Range(0, names.Count)], parameters);
            return;
        }

        var index = _defaultAnimationIndex;
        _defaultAnimationIndex = (index + 1) % names.Count;
        Play(names[index], parameters);
    }

    /// <summary>Plays the clip set for enabling, with the settings the object started with; nothing when there is none.</summary>
    public void PlayOnEnableAnimation()
    {
        if (_onEnabledAnimation is null)
        {
            return;
        }

        RestoreInitialSettings();
        Play(_onEnabledAnimation.Name);
    }

    /// <summary>Sets the default animations; the table is not used.</summary>
    public void SetIdleAnimations(List<Clip?> animations, AnimationParameterTable? parameters)
    {
        _defaultAnimations = animations;
        _defaultAnimationNames = NamesOf(animations);
    }

    /// <summary>Sets the default animations by name, leaving the clip list as it is; the table is not used.</summary>
    public void SetIdleAnimations(List<string?> animations, AnimationParameterTable? parameters) => _defaultAnimationNames = animations;

    /// <summary>Whether an animation has started and not yet ended with nothing to follow.</summary>
    public bool IsPlaying() => _isPlaying;

    /// <summary>Whether some layer's current state has that name, bare or with its layer's name in front.</summary>
    public bool IsPlaying(string animationName)
    {
        if (!_animator.Exists() || _animator.RuntimeAnimatorController is null)
        {
            return false;
        }

        for (var layer = 0; layer < _animator.LayerCount; layer++)
        {
            if (_animator.GetCurrentAnimatorStateInfo(layer).IsName(animationName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a run-time clip or a clip of the controller has that name.</summary>
    public bool HasAnimation(string animationName) => GetAnimationClip(animationName, false) is not null;

    /// <summary>Whether the clip's name is one that <see cref="HasAnimation"/> finds.</summary>
    public bool HasAnimationClip(Clip? clip) => clip is not null && GetAnimationClip(clip.Name, false) is not null;

    /// <summary>A run-time clip of that name, else the controller's, else, when asked, one of another wrapper below.</summary>
    public Clip? GetAnimationClip(string animationClipName, bool inChildren)
    {
        if (ControllerOrError() is not { } controller)
        {
            return null;
        }

        var clip = _runtimeOverrideAnimationClips.GetValueOrDefault(animationClipName)
            ?? Array.Find(controller.AnimationClips, found => found.Name == animationClipName);
        if (clip is not null || !inChildren)
        {
            return clip;
        }

        return _animator!.GetComponentsInChildren<TolvoAnimator>()
            .Where(other => other != this)
            .Select(other => other.GetAnimationClip(animationClipName, false))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>The controller's clips in a new list; null when there is no controller or it has none.</summary>
    public List<Clip>? GetAnimationClips() => ControllerOrError() is { AnimationClips: { Length: > 0 } clips } ? [.. clips] : null;

    /// <summary>The length in seconds of the controller's clip of that name; 0 when it has none.</summary>
    public float GetAnimationClipLength(string animationName) =>
        Array.Find(_animator?.RuntimeAnimatorController?.AnimationClips ?? [], clip => clip.Name == animationName)?.Length ?? 0f;

    /// <summary>Gives the animator another controller, which takes the place of the one that carries the run-time clips.</summary>
    public void SetAnimationController(RuntimeAnimatorController? controller)
    {
        EnsureInitialized();
        if (_animator.Exists())
        {
            _animator.RuntimeAnimatorController = controller;
        }
    }

    /// <summary>Holds the animation where it stands by disabling the animator.</summary>
    public void PauseAnimation() => SetAnimatorEnabled(false);

    /// <summary>Lets the animation go on by enabling the animator.</summary>
    public void ResumeAnimation() => SetAnimatorEnabled(true);

    /// <summary>Shows or hides the "Root" object below.</summary>
    public void ToggleRoot(bool toggle) => GetRootTransform()?.SceneObject.SetActive(toggle);

    /// <summary>Sets up the animator and plays the clip for enabling, or else a default one when it plays automatically.</summary>
    protected override void OnEnable()
    {
        EnsureInitialized();
        if (_onEnabledAnimation is not null)
        {
            PlayOnEnableAnimation();
        }
        else if (_playAutomatically)
        {
            PlayDefaultAnimation();
        }
    }

    /// <summary>The animation under way counts as ended; its name stays, so the next play reports it once more.</summary>
    protected override void OnDisable()
    {
        if (!string.IsNullOrEmpty(CurrentAnimation))
        {
            Notify(OnAnimationEnded, CurrentAnimation);
        }

        Stop();
    }

    /// <summary>Destroys its override controller and tells observers of the animation it cut short.</summary>
    protected override void OnDestroy()
    {
        if (_animatorOverrideController is not null)
        {
            Destroy(_animatorOverrideController);
        }

        if (!string.IsNullOrEmpty(CurrentAnimation))
        {
            Notify(OnAnimationDestroyed, CurrentAnimation);
        }

        base.OnDestroy();
    }

    private static List<string?> NamesOf(List<Clip?> clips) => [.. clips.Select(clip => clip?.Name)];

    private void EnsureInitialized()
    {
        if (!_isInitialized)
        {
            Initialize();
        }
    }

    private void Initialize()
    {
        _isInitialized = true;
        _animatorOverrideController = DataAsset.Create<AnimatorOverrideController>();
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        switch (_animator?.RuntimeAnimatorController)
        {
            case null:
                Log.Warning("There are no AnimationControllers on " + SceneObject.Name, this);
                break;
            case AnimatorOverrideController:
                break;
            case var controller:
                _animatorOverrideController.Name = controller.Name;
                _animatorOverrideController.RuntimeAnimatorController = controller;
                _animator.RuntimeAnimatorController = _animatorOverrideController;
                break;
        }

        _defaultAnimationNames = NamesOf(_defaultAnimations);
        (_initialWrapMode, _initialSpeed) = (_wrapMode, _speed);
        SetSpeed(_speed);
        GetRootTransform();
    }

    /// <summary>Every explicit speed also becomes the one each later animation starts at.</summary>
    private void SetSpeed(float speed)
    {
        (_speed, _initialSpeed) = (speed, speed);
        EnsureInitialized();
        if (_animator.Exists() && _animator.IsInitialized)
        {
            _animator.SetFloat(SpeedParameterId, speed);
        }
    }

    private float GetSpeed()
    {
        EnsureInitialized();
        if (_animator.Exists() && _animator.IsInitialized)
        {
            _speed = _animator.GetFloat(SpeedParameterId);
        }

        return _speed;
    }

    private void RestoreInitialSettings()
    {
        SetSpeed(_initialSpeed);
        _wrapMode = _initialWrapMode;
        ResetTriggers();
    }

    private void ResetTriggers()
    {
        if (_animator?.RuntimeAnimatorController is not { } controller)
        {
            return;
        }

        foreach (var clip in controller.AnimationClips)
        {
            _animator.ResetTrigger(_runtimeOverrideTriggers.GetValueOrDefault(clip.Name, clip.Name));
        }
    }

    private bool AnimationExists(string? name) => name is not null
        && (Array.Exists(_animator?.RuntimeAnimatorController?.AnimationClips ?? [], clip => clip.Name == name)
            || _runtimeOverrideAnimationClips.ContainsKey(name));

    private bool IsPlayingDefault() => _defaultAnimationNames?.Exists(name => !string.IsNullOrEmpty(name) && IsPlaying(name)) == true;

    /// <summary>Begins an animation; used by play, by the queue, by a loop's restart and for run-time clips.</summary>
    private void PlayAnimation(string? name, AnimationParameterTable? parameters)
    {
        _isPlaying = false;
        if (string.IsNullOrEmpty(name) || !AnimationExists(name) || !_animator.Exists() || !_animator.IsInitialized)
        {
            return;
        }

        _isPlaying = true;
        RestoreInitialSettings();
        name = _runtimeOverrideTriggers.GetValueOrDefault(name, name);
        var crossfaded = parameters is not null && Apply(name, parameters);
        if (CurrentAnimation != name)
        {
            var lastName = parameters?.GetValueOrDefault(AnimationParameters.LastAnimationName) as string;
            var ended = string.IsNullOrEmpty(lastName) ? CurrentAnimation : lastName;
            if (!string.IsNullOrEmpty(ended))
            {
                Notify(OnAnimationEnded, ended);
            }

            Notify(OnPlayAnimation, name);
        }

        if (!crossfaded)
        {
            _animator.SetTrigger(name);
        }

        CurrentAnimation = name;
        _lastAnimationParameters = parameters;
    }

    /// <summary>Takes on what the table asks of the animation; true when it blended into the state.</summary>
    /// <exception cref="InvalidCastException">The ended callback is not one that takes the animation's name.</exception>
    private bool Apply(string name, AnimationParameterTable parameters)
    {
        if (parameters.TryGetFloat(AnimationParameters.Speed, out var speed))
        {
            SetSpeed(speed);
        }

        if (parameters.TryGetValue(AnimationParameters.ClipEndedCallback, out var callback))
        {
            _onClipEnded[name] = (Action<string>?)callback;
        }

        if (parameters.TryGetValue(AnimationParameters.WrapMode, out var wrap) && wrap is ClipWrap mode)
        {
            _wrapMode = mode;
        }

        if (!parameters.IsSet(AnimationParameters.Crossfade))
        {
            return false;
        }

        var duration = parameters.TryGetFloat(AnimationParameters.CrossfadeDuration, out var given) ? given : Math.Clamp(_crossFadeDuration, -1f, 1f);
        _animator!.CrossFadeInFixedTime(name, duration);
        return true;
    }

    private void Notify(string key, string animationName) => NotifyObservers(new Notification(key, SceneObject, animationName));

    private void Rebind()
    {
        EnsureInitialized();
        _animator.OrNull()?.Rebind();
    }

    private RuntimeAnimatorController? ControllerOrError()
    {
        EnsureInitialized();
        if (_animator?.RuntimeAnimatorController is { } controller)
        {
            return controller;
        }

        Log.Error("RuntimeAnimatorController is null.", this);
        return null;
    }

    private void SetAnimatorEnabled(bool enabled)
    {
        EnsureInitialized();
        if (_animator.Exists())
        {
            _animator.Enabled = enabled;
        }
    }

    /// <summary>The first object named "Root", case aside, from this one down, found once.</summary>
    private Transform? GetRootTransform()
    {
        if (_rootTransform is null)
        {
            _rootTransform = FindRoot(Transform);
            if (_rootTransform is null)
            {
                Log.Warning("Could not find root. TolvoAnimators expecting root transform named Root.", this);
            }
        }

        return _rootTransform;
    }

    private static Transform? FindRoot(Transform at) =>
        string.Equals(at.SceneObject.Name, "Root", StringComparison.OrdinalIgnoreCase) ? at : at.Children.Select(FindRoot).FirstOrDefault(found => found is not null);
}
