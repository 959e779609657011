using Tolvo.AgeGates;
using Tolvo.AgeGates.UI;
using Tolvo.Telemetry;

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
        Assert.Equal(year, none.Age);
        Assert.False(none.IsUnderage);
        Assert.Throws<ArgumentOutOfRangeException>(() => UserInfo.GetAgeInYears(-1));
    }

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
            if (IsInteractable)
            {
                ButtonReleased?.Invoke(digit, "");
            }
        }

        public void Confirm() => OkButtonReleased?.Invoke();

        public void Clear() => ResetInputButtonReleased?.Invoke();
    }

    private sealed class Recorder(List<(string, string?)> events) : IEventHandler
    {
        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
            events.Add((eventName, parameters?.GetValueOrDefault("result")));
    }
}
