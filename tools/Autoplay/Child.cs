using System.Globalization;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// A small child's habits at play, beside what the robot knows to do: it hammers the run button whenever it shows, from
/// the approach of an obstacle to the end of the payoff, waits for the hand to show what a game wants, and presses back
/// whenever it likes, in a payoff too.
/// </summary>
/// <param name="backs">Where each press of the back key is written down.</param>
internal sealed class Child(Hand hand, IHands hands, List<string> backs)
{
    /// <summary>About five taps a second: the stroke's own frames and this rest.</summary>
    public const float RunTapSeconds = 0.2f;

    /// <summary>How long a child waits for a hand hint to show a game's gesture before trying something of its own.</summary>
    public const float HintPatienceSeconds = 10f;

    /// <summary>Game seconds between presses of the back key on average, anywhere; most quests are played through.</summary>
    private const float SecondsBetweenBacks = 600f;

    /// <summary>The share of payoffs in which the child presses back at some moment of it.</summary>
    private const float PayoffBackShare = 0.3f;

    /// <summary>How far into a payoff that press may come, in game seconds.</summary>
    private const float PayoffBackLatestSeconds = 10f;

    private Component? _runButton;
    private Vector2? _runButtonPlace;
    private int? _payoffBackFrame;
    private bool _wasInPayoff;

    /// <summary>
    /// Taps where the run button is, or was last seen in this level while it is hidden or off, about five times a second.
    /// </summary>
    public void HammerRunButton(Component? button)
    {
        if (button != _runButton)
        {
            (_runButton, _runButtonPlace) = (button, null);
        }

        _runButtonPlace = Sight.Find(button) ?? _runButtonPlace;
        if (_runButtonPlace is { } place)
        {
            hand.Tap(place);
            hand.Rest(RunTapSeconds);
        }
    }

    /// <summary>Presses back at a random moment, or at the moment it chose for this payoff; once a frame.</summary>
    /// <param name="where">What the robot is doing, written down with the press.</param>
    public void MaybeBack(int frame, bool isInPayoff, string where)
    {
        if (isInPayoff && !_wasInPayoff && hand.Random(0f, 1f) < PayoffBackShare)
        {
            _payoffBackFrame = frame + Maths.RoundToInt(hand.Random(0.5f, PayoffBackLatestSeconds) * Time.StepsPerSecond);
        }

        _wasInPayoff = isInPayoff;
        var isPayoffMoment = isInPayoff && frame == _payoffBackFrame;
        if (isPayoffMoment || hand.Random(0f, 1f) < 1f / (SecondsBetweenBacks * Time.StepsPerSecond))
        {
            backs.Add(string.Create(CultureInfo.InvariantCulture, $"{frame / (double)Time.StepsPerSecond:0.0} s, {where}"));
            hands.Back();
        }
    }
}
