using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Sprites;
using Tolvo.Telemetry;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>
/// A sprite-drawn button: it takes its touches from the dispatcher, shows an up, down or disabled look, nudges an icon while
/// pressed, plays a press and a fire sound, and tells its callbacks and observers what happened.
/// </summary>
public class UIButton : BaseTouchable, IButton
{
    [Saved] private TouchPriority _touchPriority = TouchPriority.Lowest;
    [Saved] private float _cancelThreshold;

    private ButtonComponent? _buttonCtrl;

    /// <summary>Shows the button's looks by sprite name; when unset, the first sprite on the object or below it.</summary>
    [Saved] public TolvoSprite? Sprite { get; set; }

    /// <summary>Swapped between its enabled and disabled names.</summary>
    [Saved] public TolvoSprite? IconSprite { get; set; }

    /// <summary>Moved by <see cref="IconObjectDownOffset"/> while the button is pressed.</summary>
    [Saved] public Transform? IconObject { get; set; }

    /// <summary>A disabled button refuses presses and shows its disabled looks.</summary>
    [Saved] public bool IsEnabled { get; set; } = true;

    /// <summary>Tells owners and observers which button spoke; the button never reads it.</summary>
    [Saved] public int UIButtonID { get; set; }

    /// <summary>The interface sound played when the button fires.</summary>
    [Saved] public AudioClip? ButtonFireSFX { get; set; }

    /// <summary>The interface sound played when a finger presses the button.</summary>
    [Saved] public AudioClip? ButtonDownSFX { get; set; }

    /// <summary>Plays the sounds over what the interface sound already plays, rather than in its place.</summary>
    [Saved] public bool IsPlaySFXOneShot { get; set; } = true;

    /// <summary>Logs a "tapped" event, named after the screen's context and the object, when fired.</summary>
    [Saved] public bool TelemetryEnabled { get; set; }

    /// <summary>Whether the button plays no sounds.</summary>
    [Saved] public bool MuteSFX { get; set; }

    /// <summary>The sprite's name at rest, and after a fire or a cancel.</summary>
    [Saved] public string ButtonUpSpriteName { get; set; } = "";

    /// <summary>The sprite's name while pressed.</summary>
    [Saved] public string ButtonDownSpriteName { get; set; } = "";

    /// <summary>The sprite's name while disabled.</summary>
    [Saved] public string ButtonDisableSpriteName { get; set; } = "";

    /// <summary>The icon sprite's name while enabled.</summary>
    [Saved] public string IconEnableSpriteName { get; set; } = "";

    /// <summary>The icon sprite's name while disabled.</summary>
    [Saved] public string IconDisableSpriteName { get; set; } = "";

    /// <summary>Whether the button keeps the touches it takes from what lies behind it.</summary>
    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Whether the button hears more than one finger.</summary>
    [Saved] public bool UseMultiTouches { get; set; } = true;

    /// <summary>Whether a new touch cancels the ones the button holds.</summary>
    [Saved] public bool CancelPreviousTouches { get; set; }

    /// <summary>The flow action of an <see cref="ActionUIButton"/>.</summary>
    [Saved] public string? ActionKey { get; set; }

    /// <summary>How far the icon moves while the button is pressed.</summary>
    [Saved] public Vector3 IconObjectDownOffset { get; set; }

    /// <summary>The icon's local place at rest, taken once the scene has started.</summary>
    public Vector3 IconObjectInitialPosition { get; set; }

    /// <summary>The button's hold on touches, or null before creation and after destruction.</summary>
    public ButtonComponent? ButtonCtrl => _buttonCtrl;

    /// <summary>Raised when a finger presses the enabled button, and at each move of a held finger over it.</summary>
    public event UIButtonResponse? ButtonDownResponse;

    /// <summary>Raised at each move of a held finger off the button.</summary>
    public event UIButtonResponse? ButtonUpResponse;

    /// <summary>Raised when the button fires.</summary>
    public event UIButtonResponse? ButtonFiredResponse;

    /// <summary>Raised when the press is cancelled.</summary>
    public event UIButtonResponse? ButtonCancelResponse;

    /// <summary>Where the button stands among the things that touches reach; setting it moves its hold there.</summary>
    public TouchPriority TouchPriority
    {
        get => _touchPriority;
        set => SetTouchPriority(value);
    }

    /// <summary>
    /// How far in pixels a finger may travel from where it pressed before the press is cancelled; 0 never cancels.
    /// </summary>
    public float CancelThreshold
    {
        get => _cancelThreshold;
        set
        {
            _cancelThreshold = value;
            _buttonCtrl?.CancelThreshold = value;
        }
    }

    /// <summary>The state of the operation under way, which its notification reads; idle at any other time.</summary>
    public ButtonComponentState ButtonComponentState => _buttonCtrl?.CurrentButtonState ?? ButtonComponentState.ButtonIdle;

    /// <summary>The handler of the button's touches, or null before creation.</summary>
    public TouchHandler? TouchHandler => _buttonCtrl?.TouchHandler;

    /// <summary>Moves the button's hold on touches to a priority.</summary>
    public void SetTouchPriority(TouchPriority priority)
    {
        _touchPriority = priority;
        _buttonCtrl?.TouchHandler?.Priority = priority;
    }

    /// <summary>Makes the button keep its touches from what lies behind it, or not, once it has a handler.</summary>
    public void SetSwallowsTouches(bool swallowsTouches)
    {
        if (_buttonCtrl?.TouchHandler is { } handler)
        {
            SwallowsTouches = swallowsTouches;
            handler.SwallowsTouches = swallowsTouches;
        }
    }

    /// <summary>Takes a press when active and enabled: pressed look, sound, icon moved, callbacks and observers told.</summary>
    public virtual bool OnButtonDown()
    {
        if (!IsActive || !IsEnabled)
        {
            return false;
        }

        SetState(ButtonComponentState.ButtonDown);
        State = BaseTouchableState.IsActive;
        SwitchSprite(ButtonDownSpriteName);
        PlaySound(ButtonDownSFX);
        ButtonDownResponse?.Invoke();
        NotifyObservers(null);
        PlaceIcon(IconObjectInitialPosition + IconObjectDownOffset);
        return true;
    }

    /// <summary>Shows the look at rest while a held finger is off the button, puts the icon back, tells the listeners.</summary>
    public virtual void OnButtonUp()
    {
        SetState(ButtonComponentState.ButtonUp);
        SwitchSprite(ButtonUpSpriteName);
        ButtonUpResponse?.Invoke();
        PlaceIcon(IconObjectInitialPosition);
        NotifyObservers(null);
    }

    /// <summary>Fires: the look at rest, telemetry when asked, callbacks and observers told, its sound, the icon back.</summary>
    public virtual void OnButtonFire()
    {
        SwitchSprite(ButtonUpSpriteName);
        if (TelemetryEnabled)
        {
            var context = TolvoTelemetry.GetFullContext().Length > 0 ? TolvoTelemetry.GetCurrentContext()?.ContextName + "." : "";
            TolvoTelemetry.LogEvent(context + Name + "_Tapped", null);
        }

        if (_buttonCtrl is not null)
        {
            SetState(ButtonComponentState.ButtonFire);
            State = BaseTouchableState.IsDeactive;
            ButtonFiredResponse?.Invoke();
            NotifyObservers(null);
        }

        PlaySound(ButtonFireSFX);
        PlaceIcon(IconObjectInitialPosition);
    }

    /// <summary>A disabled button keeps its disabled look.</summary>
    public virtual void OnButtonCancel()
    {
        SetState(ButtonComponentState.ButtonCancel);
        State = BaseTouchableState.IsDeactive;
        if (IsEnabled)
        {
            SwitchSprite(ButtonUpSpriteName);
        }

        ButtonCancelResponse?.Invoke();
        PlaceIcon(IconObjectInitialPosition);
        NotifyObservers(null);
    }

    /// <summary>Cancels the press; the finger, when lifted, reaches the button no more.</summary>
    public void CancelButton()
    {
        if (_buttonCtrl is null)
        {
            return;
        }

        _buttonCtrl.TouchHandler?.ClaimedTouches.Clear();
        OnButtonCancel();
    }

    /// <summary>
    /// Other payloads pass as they are; for its own, observers get the state of the operation, which then ends.
    /// </summary>
    public override void NotifyObservers(object? args)
    {
        if (args is not (null or TouchInput.Components.ButtonComponentState))
        {
            base.NotifyObservers(args);
            return;
        }

        if (_buttonCtrl is null)
        {
            return;
        }

        base.NotifyObservers(_buttonCtrl.CurrentButtonState);
        _buttonCtrl.CurrentButtonState = ButtonComponentState.ButtonIdle;
    }

    /// <summary>Whether a notification is this button saying it fired.</summary>
    public bool IsFired(ISubject subject, object? args) => Says(subject, args, ButtonComponentState.ButtonFire);

    /// <summary>Whether a notification is this button saying it was pressed.</summary>
    public bool IsDown(ISubject subject, object? args) => Says(subject, args, ButtonComponentState.ButtonDown);

    /// <summary>Whether a notification is this button saying a held finger moved off it.</summary>
    public bool IsUp(ISubject subject, object? args) => Says(subject, args, ButtonComponentState.ButtonUp);

    /// <summary>Whether a notification is this button saying the press was cancelled.</summary>
    public bool IsCanceled(ISubject subject, object? args) => Says(subject, args, ButtonComponentState.ButtonCancel);

    /// <summary>Shows the sprite of that name; an empty name or no sprite changes nothing.</summary>
    public virtual void SwitchSprite(string? spriteName)
    {
        if (Sprite.Exists() && !string.IsNullOrEmpty(spriteName))
        {
            Sprite.SwitchSprite(spriteName);
        }
    }

    /// <summary>Shows the icon sprite of that name; an empty name or no icon changes nothing.</summary>
    public virtual void SwitchIconSprite(string? spriteName)
    {
        if (IconSprite.Exists() && !string.IsNullOrEmpty(spriteName))
        {
            IconSprite.SwitchSprite(spriteName);
        }
    }

    /// <summary>Enables or disables the button, with the matching looks of it and its icon.</summary>
    public virtual void SetEnabled(bool isEnabled)
    {
        IsEnabled = isEnabled;
        SwitchSprite(isEnabled ? ButtonUpSpriteName : ButtonDisableSpriteName);
        SwitchIconSprite(isEnabled ? IconEnableSpriteName : IconDisableSpriteName);
    }

    /// <summary>Finds the sprite when unset and shows the looks of the present enabled state.</summary>
    public virtual void RefreshVisualStartState()
    {
        Sprite ??= GetComponentInChildren<TolvoSprite>();
        SetEnabled(IsEnabled);
    }

    /// <summary>Takes its hold on touches at its priority, with its touch settings.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _buttonCtrl = new ButtonComponent(this) { CancelThreshold = _cancelThreshold };
        _buttonCtrl.RegisterTouchComponent(_touchPriority);
        var handler = _buttonCtrl.TouchHandler!;
        (handler.SwallowsTouches, handler.HandleMultipleTouch) = (SwallowsTouches, UseMultiTouches);
        handler.ShouldCancelPreviousTouches = CancelPreviousTouches;
    }

    /// <summary>Notes the icon's place at rest and shows the starting looks.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IconObject.Exists())
        {
            IconObjectInitialPosition = IconObject.LocalPosition;
        }

        RefreshVisualStartState();
    }

    /// <summary>Lets go of its hold on touches.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _buttonCtrl?.Dispose();
        _buttonCtrl = null;
    }

    private bool Says(ISubject subject, object? args, ButtonComponentState state) =>
        ReferenceEquals(subject, this) && args is TouchInput.Components.ButtonComponentState said && said == state;

    private void SetState(ButtonComponentState state) => _buttonCtrl?.CurrentButtonState = state;

    private void PlaceIcon(Vector3 position)
    {
        if (IconObject.Exists())
        {
            IconObject.LocalPosition = position;
        }
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null && !MuteSFX)
        {
            AudioManager.Instance?.PlayUISFX(clip, IsPlaySFXOneShot);
        }
    }
}
