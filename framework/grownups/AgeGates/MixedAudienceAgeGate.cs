using System.Globalization;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UI;

namespace Tolvo.AgeGates;

/// <summary>
/// The gate that asks the user's age in years: up to three digits, a clear button, and a validate button that shows it
/// is ready a moment after an age is typed.
/// </summary>
public class MixedAudienceAgeGate : AgeGate
{
    /// <summary>The saved key set once a user has passed this gate.</summary>
    public const string PassedMixedAudienceAgeGate = "PASSED_MIXED_AUDIENCE_AGE_GATE";
    private const int MaxDigits = 3;

    [Saved] private TUIButton? _clearButton;
    [Saved] private TUIButton? _validateButton;
    [Saved] private TUIImage? _validateButtonImage;
    [Saved] private Sprite? _validatedCheckmarkSpriteUnpressed;
    [Saved] private Sprite? _validatedCheckmarkSpritePressed;
    [Saved] private Color _validatedCheckmarkSpritePressedColor = Color.White;
    private Sprite? _checkmarkSpriteUnpressed;
    private Sprite? _checkmarkSpritePressed;
    private Color _checkmarkSpriteUnPressedColor = Color.White;
    private AutoTimer? _validAgeTimer;
    private bool _hasSucceededGate;

    /// <summary>Whether the age given was over the adulthood age.</summary>
    public bool HasSucceededGate => _hasSucceededGate;

    /// <summary>Adds a digit to the age, up to three, locking the keypad at the third.</summary>
    public override void OnButtonReleased(string value, string localizedValue)
    {
        if (string.IsNullOrEmpty(value) || UserInput.Length >= MaxDigits || IsAnswering)
        {
            return;
        }

        UserInput.Append(value);
        SetUserInputText(GetUserInput());
        if (UserInput.Length >= MaxDigits)
        {
            LockKeypad();
        }
    }

    /// <summary>Takes the last digit off and unlocks the keypad; with none left the validate button looks plain.</summary>
    public override void Backspace()
    {
        base.Backspace();
        if (UserInput.Length <= MaxDigits - 1)
        {
            UnlockKeypad();
        }

        if (UserInput.Length == 0)
        {
            ShowPlainLook();
        }
    }

    /// <summary>Shows that the typed age can be confirmed.</summary>
    public void SetValidateButtonActive()
    {
        if (_validateButton.Exists() && _validateButtonImage.Exists())
        {
            _validateButton.SpriteState = _validateButton.SpriteState with { PressedSprite = _validatedCheckmarkSpritePressed };
            _validateButtonImage.Sprite = _validatedCheckmarkSpriteUnpressed ?? _validateButtonImage.Sprite;
            _validateButtonImage.Color = _validatedCheckmarkSpritePressedColor;
        }
    }

    /// <summary>Readies the validate button at three digits, or after the configured delay for fewer.</summary>
    public void OnKeypadButtonReleased(string value, string localizedValue)
    {
        if (Challenge is null || UserInput.Length is < 1 or > MaxDigits || _validAgeTimer is not { } timer)
        {
            return;
        }

        timer.Stop();
        timer.Reset();
        if (UserInput.Length == MaxDigits)
        {
            SetValidateButtonActive();
        }
        else
        {
            timer.Start();
        }
    }

    /// <summary>Empties the age and unlocks the keypad.</summary>
    public void OnClearButtonReleased(ITUIButton button)
    {
        ClearUserInput();
        ShowPlainLook();
        UnlockKeypad();
    }

    /// <summary>Tries the age typed.</summary>
    public void OnValidateButtonReleased(ITUIButton button) => AttemptChallenge(GetUserInput());

    /// <summary>Shows the validate button as ready.</summary>
    public void OnValidAgeTimerCompleted(Core.ITimer timer) => SetValidateButtonActive();

    /// <summary>Keeps the validate button's plain look and makes the delay's timer.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_validateButton.Exists() && _validateButtonImage.Exists())
        {
            _checkmarkSpriteUnpressed = _validateButtonImage.Sprite;
            _checkmarkSpritePressed = _validateButton.SpriteState.PressedSprite;
            _checkmarkSpriteUnPressedColor = _validateButtonImage.Color;
        }

        _validAgeTimer = new AutoTimer(Configuration?.AgeEnteredDelay ?? 0f);
        _validAgeTimer.Completed += OnValidAgeTimerCompleted;
        _hasSucceededGate = false;
    }

    /// <summary>Reports whether a grown-up's age was given.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _validAgeTimer?.Dispose();
        TolvoTelemetry.LogEvent(
            "AgeGate.UserType", new Dictionary<string, string> { ["result"] = _hasSucceededGate ? "True" : "False" }, ignoreWhitelist: false);
    }

    /// <summary>Hears the clear and validate buttons and the keypad's timing too.</summary>
    protected override void RegisterDelegates()
    {
        base.RegisterDelegates();
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased += OnKeypadButtonReleased;
        }

        if (_clearButton.Exists())
        {
            _clearButton.Released += OnClearButtonReleased;
        }

        if (_validateButton.Exists())
        {
            _validateButton.Released += OnValidateButtonReleased;
        }
    }

    /// <summary>Stops hearing the clear and validate buttons and the keypad's timing.</summary>
    protected override void UnregisterDelegates()
    {
        base.UnregisterDelegates();
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased -= OnKeypadButtonReleased;
        }

        if (_clearButton.Exists())
        {
            _clearButton.Released -= OnClearButtonReleased;
        }

        if (_validateButton.Exists())
        {
            _validateButton.Released -= OnValidateButtonReleased;
        }
    }

    /// <summary>Notes whether a grown-up's age was given; the input is read before the message clears it.</summary>
    protected override void OnChallengeSucceeded()
    {
        _hasSucceededGate = int.TryParse(GetUserInput(), NumberStyles.Any, CultureInfo.InvariantCulture, out var age)
            && age > UserInfo.AdulthoodAge;
        base.OnChallengeSucceeded();
        SaveManager.Instance.Save(PassedMixedAudienceAgeGate, true);
    }

    private void ShowPlainLook()
    {
        if (_validateButton.Exists() && _validateButtonImage.Exists())
        {
            _validateButton.SpriteState = _validateButton.SpriteState with { PressedSprite = _checkmarkSpritePressed };
            _validateButtonImage.Sprite = _checkmarkSpriteUnpressed;
            _validateButtonImage.Color = _checkmarkSpriteUnPressedColor;
        }
    }
}
