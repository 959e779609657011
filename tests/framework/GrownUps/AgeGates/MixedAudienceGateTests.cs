/*
 * Drives MixedAudienceAgeGate directly, without a flow or a screen: Keys sits on the same scene
 * object and hands digits to the gate as events. The constructor adds the keypad before the gate,
 * sets the challenge type and only then activates the challenge; a Recorder notes the telemetry.
 * The tests type through Press or Keys.Type and read back the input, the key lock, the logged
 * events or the button's pictures. One test needs no gate and checks the ages that UserInfo works
 * out.
 */
using Tolvo.AgeGates;
using Tolvo.AgeGates.UI;
using Tolvo.Telemetry;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>The gate that asks an age in years, on keys driven as a keypad would drive them.</summary>
public sealed class MixedAudienceGateTests : EngineTest
{
    private readonly Keys _keys;
    private readonly MixedAudienceAgeGate _gate;
    private readonly List<(string Name, string? Result)> _events = [];

    public MixedAudienceGateTests()
    {
        var owner = new SceneObject("Gate");
        _keys = owner.AddComponent<Keys>();
        _gate = owner.AddComponent<MixedAudienceAgeGate>();
        _gate.ChallengeType = AgeGateChallengeType.Age;
        _gate.ActivateChallenge();
        TolvoTelemetry.AddEventHandler(new Recorder(_events));
    }

    [Fact]
    public void ThreeDigitsFillTheEntryAndLockTheKeysUntilOneIsTakenBack()
    {
        // The third digit locks the keys, so Keys.Type drops the "4" before the gate hears of it.
        Press("1", "2", "3", "4");
        var full = (_gate.GetUserInput(), _keys.IsInteractable);
        _gate.Backspace();

        Assert.Equal(("123", false), full);
        Assert.Equal(("12", true), (_gate.GetUserInput(), _keys.IsInteractable));
    }

    [Theory]
    [InlineData("30", "True")]
    [InlineData("115", "False")]
    public void TheUserTypeLoggedAtTheEndReadsTheAgeBeforeTheThanksClearsIt(string age, string result)
    {
        Press([.. age.Select(digit => digit.ToString())]);
        _keys.Confirm();
        // The event is looked for once the gate is gone, so an age read too late, after the entry
        // was cleared, would show as a wrong result.
        EngineObject.Destroy(_gate.SceneObject);
        Step();

        Assert.Contains(("AgeGate.UserType", result), _events);
    }

    [Fact]
    public void WithAnAdulthoodAgeAChildsSavedYearIsUnderageAndNoYearLeavesItToTheAgeAlone()
    {
        var year = Time.LocalNow.Year;
        var child = new UserInfo { AdulthoodAge = 18, BirthYear = year - 12 };
        var none = new UserInfo { AdulthoodAge = 18 };

        Assert.True(child.IsUnderage);
        // Without a birth year the age comes out as the whole calendar year, some two thousand,
        // which is far above 18 and so not underage.
        Assert.Equal(year, none.Age);
        Assert.False(none.IsUnderage);
        Assert.Throws<ArgumentOutOfRangeException>(() => UserInfo.GetAgeInYears(-1));
    }

    [Fact]
    public void TheValidatedLookTakesThePressedPictureTooAndClearingGivesThePlainOneBack()
    {
        var (plainUp, plainDown, validUp, validDown) = (Picture(), Picture(), Picture(), Picture());
        var owner = new SceneObject("Validated gate");
        // Kept inactive until the private fields are set, so that the gate does not start up
        // without its button and pictures.
        owner.SetActive(false);
        var keys = owner.AddComponent<Keys>();
        var gate = owner.AddComponent<MixedAudienceAgeGate>();
        var validate = new SceneObject("Validate");
        validate.Transform.SetParent(owner.Transform);
        var button = validate.AddComponent<TUIButton>();
        var image = validate.AddComponent<TUIImage>();
        (button.SpriteState, image.Sprite) = (new SpriteState(PressedSprite: plainDown), plainUp);
        SetField(gate, "_validateButton", button);
        SetField(gate, "_validateButtonImage", image);
        SetField(gate, "_validatedCheckmarkSpriteUnpressed", validUp);
        SetField(gate, "_validatedCheckmarkSpritePressed", validDown);
        owner.SetActive(true);
        gate.ChallengeType = AgeGateChallengeType.Age;
        gate.ActivateChallenge();

        // Three digits fill the entry, and that alone brings the validated look; Confirm is not
        // called.
        foreach (var digit in new[] { "1", "2", "3" })
        {
            keys.Type(digit);
        }

        // Both pictures are noted before the clear, which puts the plain ones back.
        var validated = (image.Sprite, button.SpriteState.PressedSprite);
        gate.OnClearButtonReleased(button);

        Assert.Equal((validUp, validDown), validated);
        Assert.Equal((plainUp, plainDown), (image.Sprite, button.SpriteState.PressedSprite));
    }

    /// <summary>
    /// A new texture and sprite at each call, so that the four pictures can be told apart.
    /// </summary>
    private static Sprite Picture() => new() { Texture = new Texture(1, 1) };

    /// <summary>
    /// Finds a private field by its name, so renaming one in MixedAudienceAgeGate still compiles
    /// and fails here at run time with a null reference.
    /// </summary>
    private static void SetField(MixedAudienceAgeGate gate, string name, object value) =>
        typeof(MixedAudienceAgeGate).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(gate, value);

    private void Press(params string[] digits)
    {
        foreach (var digit in digits)
        {
            _keys.Type(digit);
        }
    }

    /// <summary>A keypad without buttons, whose keys the test presses.</summary>
    private sealed class Keys : Component, IAgeGateKeypad
    {
        public event Action<string, string>? ButtonReleased;

        public event Action? OkButtonReleased;

        public event Action? ResetInputButtonReleased;

        public bool EnableOkButton { get; set; }

        public bool EnableResetInputButton { get; set; }

        public bool IsInteractable { get; set; } = true;

        public void PressButton(int index) => Type(index.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Type(string digit)
        {
            // This check is what makes the lock visible to a test: a digit typed while locked
            // raises no event.
            if (IsInteractable)
            {
                ButtonReleased?.Invoke(digit, "");
            }
        }

        /// <summary>
        /// Not held back by IsInteractable, because an age of three digits, such as 115, has locked
        /// the keys and must still be confirmed.
        /// </summary>
        public void Confirm() => OkButtonReleased?.Invoke();

        public void Clear() => ResetInputButtonReleased?.Invoke();
    }

    private sealed class Recorder(List<(string, string?)> events) : IEventHandler
    {
        /// <summary>
        /// Keeps one parameter, "result", which is null when the event does not carry it.
        /// </summary>
        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
            events.Add((eventName, parameters?.GetValueOrDefault("result")));
    }
}
