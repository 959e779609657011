using Tolvo.Audio;
using Tolvo.Sprites;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>An on/off button: each fire flips it, and its look follows.</summary>
public class UIToggleButton : BaseTouchable, IButton
{
    /// <summary>Tells a group which toggle spoke.</summary>
    [Saved] public int UIButtonID { get; set; }

    /// <summary>Played when a fire turns the toggle on.</summary>
    [Saved] public AudioClip? ButtonFireSFX { get; set; }

    /// <summary>Played when a fire turns the toggle off.</summary>
    [Saved] public AudioClip? ButtonIsDownSFX { get; set; }

    /// <summary>The clip of the animated sprite while on.</summary>
    [Saved] public int ButtonOnAnimationId { get; set; }

    /// <summary>The clip of the animated sprite while off.</summary>
    [Saved] public int ButtonOffAnimationId { get; set; } = 1;

    /// <summary>The sprite's name while on.</summary>
    [Saved] public string ButtonOnSpriteName { get; set; } = "";

    /// <summary>The sprite's name while off.</summary>
    [Saved] public string ButtonOffSpriteName { get; set; } = "";

    /// <summary>Where the toggle stands among the things that touches reach.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Lowest;

    /// <summary>Whether the toggle keeps its touches from what lies behind it.</summary>
    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Whether the toggle hears more than one finger.</summary>
    [Saved] public bool UseMultiTouches { get; set; } = true;

    /// <summary>Whether the toggle is on.</summary>
    [Saved] public bool ButtonOn { get; set; } = true;

    /// <summary>The icon sprite's name while on.</summary>
    [Saved] public string ButtonOnIconSpriteName { get; set; } = "";

    /// <summary>The icon sprite's name while off.</summary>
    [Saved] public string ButtonOffIconSpriteName { get; set; } = "";

    /// <summary>Pressing a toggle that is off shows the on look until the finger lifts.</summary>
    [Saved] public bool UseButtonPressState { get; set; } = true;

    /// <summary>Whether the icon also shows its on look while a toggle that is off is pressed.</summary>
    [Saved] public bool SwitchIconOnButtonPress { get; set; }

    /// <summary>The icon whose look follows the state.</summary>
    [Saved] public TolvoSprite? IconSprite { get; set; }

    /// <summary>Shows the two looks by name when the object has no animated sprite; its own sprite when unset.</summary>
    [Saved] public TolvoSprite? Sprite { get; set; }

    /// <summary>The toggle's hold on touches, or null before it is set up.</summary>
    public ButtonComponent? ButtonCtrl { get; private set; }

    /// <summary>Plays the clips of the two looks, when the object has one.</summary>
    public TolvoAnimatedSprite? AnimatedSprite { get; private set; }

    /// <summary>Whether the toggle has taken its hold on touches and found its sprites.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Takes a press while active, showing an off toggle's on look when set to, and tells observers.</summary>
    public virtual bool OnButtonDown()
    {
        if (!IsActive)
        {
            return false;
        }

        if (UseButtonPressState && !ButtonOn)
        {
            ShowLook(on: true, withIcon: SwitchIconOnButtonPress);
        }

        Report(ButtonComponentState.ButtonDown, isLocked: true);
        return true;
    }

    /// <summary>Takes back the press look and tells observers that a held finger moved off the toggle.</summary>
    public virtual void OnButtonUp()
    {
        UndoPressLook();
        Report(ButtonComponentState.ButtonUp, isLocked: IsTouchLocked);
    }

    /// <summary>Flips the toggle, with the sound of the side it leaves.</summary>
    public virtual void OnButtonFire()
    {
        if ((ButtonOn ? ButtonIsDownSFX : ButtonFireSFX) is { } clip)
        {
            AudioManager.Instance?.PlayUISFX(clip, true);
        }

        SetButtonOn(!ButtonOn);
        Report(ButtonComponentState.ButtonFire, isLocked: false);
    }

    /// <summary>Takes back the press look and tells observers that the press was cancelled.</summary>
    public virtual void OnButtonCancel()
    {
        UndoPressLook();
        Report(ButtonComponentState.ButtonCancel, isLocked: false);
    }

    /// <summary>Observers hear the state of the operation, which then ends.</summary>
    public override void NotifyObservers(object? args)
    {
        base.NotifyObservers(args);
        ButtonCtrl?.CurrentButtonState = ButtonComponentState.ButtonIdle;
    }

    /// <summary>Cancels the press; the finger, when lifted, reaches the toggle no more.</summary>
    public virtual void CancelButton()
    {
        if (ButtonCtrl is null)
        {
            return;
        }

        ButtonCtrl.TouchHandler?.ClaimedTouches.Clear();
        OnButtonCancel();
    }

    /// <summary>Turns the toggle on or off, with its look and icon, without sound or notification.</summary>
    public virtual void SetButtonOn(bool on)
    {
        Initialize();
        ButtonOn = on;
        ShowLook(on, withIcon: true);
    }

    /// <summary>Takes its hold on touches and finds its sprites, once.</summary>
    public virtual void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        ButtonCtrl = new ButtonComponent(this);
        ButtonCtrl.RegisterTouchComponent(TouchPriority);
        var handler = ButtonCtrl.TouchHandler!;
        (handler.SwallowsTouches, handler.HandleMultipleTouch) = (SwallowsTouches, UseMultiTouches);
        AnimatedSprite = GetComponent<TolvoAnimatedSprite>();
        Sprite ??= GetComponent<TolvoSprite>();
    }

    /// <summary>Shows the look of its state and sets itself up, unless done already.</summary>
    protected override void OnFirstFrame()
    {
        if (!Initialized)
        {
            SetButtonOn(ButtonOn);
        }

        Initialize();
    }

    /// <summary>Lets go of its hold on touches, its sounds and its sprites.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonCtrl?.Dispose();
        ButtonCtrl = null;
        (ButtonFireSFX, ButtonIsDownSFX, Sprite, IconSprite, AnimatedSprite) = (null, null, null, null, null);
    }

    /// <summary>An animated sprite plays the look's clip; a plain one takes the look's name, unless it has none.</summary>
    private void ShowLook(bool on, bool withIcon)
    {
        if (AnimatedSprite.Exists())
        {
            AnimatedSprite.Play(on ? ButtonOnAnimationId : ButtonOffAnimationId);
        }
        else if (Sprite.Exists() && (on ? ButtonOnSpriteName : ButtonOffSpriteName) is { Length: > 0 } name)
        {
            Sprite.SwitchSprite(name);
        }

        if (withIcon && IconSprite.Exists() && (on ? ButtonOnIconSpriteName : ButtonOffIconSpriteName) is { Length: > 0 } icon)
        {
            IconSprite.SwitchSprite(icon);
        }
    }

    private void UndoPressLook()
    {
        if (UseButtonPressState && !ButtonOn)
        {
            ShowLook(on: false, withIcon: SwitchIconOnButtonPress);
        }
    }

    private void Report(ButtonComponentState state, bool isLocked)
    {
        if (ButtonCtrl is null)
        {
            return;
        }

        ButtonCtrl.CurrentButtonState = state;
        IsTouchLocked = isLocked;
        NotifyObservers(state);
    }
}
