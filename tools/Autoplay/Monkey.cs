namespace SundrelQuest.Tools.Autoplay;

/// <summary>Plays like a toddler let loose: random taps and scribbles, several fingers, the back key, the app put away.</summary>
/// <param name="done">Counts each kind of thing it does.</param>
internal sealed class Monkey(Hand hand, IHands hands, Fingers fingers, IDictionary<string, int> done)
{
    /// <summary>Does one random thing, then rests a little.</summary>
    public void Act()
    {
        var roll = hand.Random(0f, 1f);
        if (roll < 0.45f)
        {
            Count("taps");
            hand.Tap(RandomPoint());
        }
        else if (roll < 0.72f)
        {
            Count("drags");
            hand.Drag([RandomPoint(), RandomPoint(), RandomPoint()], hand.Random(0.1f, 1.5f));
        }
        else if (roll < 0.9f)
        {
            Count("fingers together");
            var count = (int)hand.Random(2f, 4.99f);
            hand.Together(Enumerable.Range(0, count)
                .Select(_ => Stroke.Along([RandomPoint(), RandomPoint()], (int)hand.Random(2f, 60f), (int)hand.Random(0f, 20f))));
        }
        else if (roll < 0.94f)
        {
            Count("backs");
            hands.Back();
        }
        else if (roll < 0.97f)
        {
            Count("pauses");
            fingers.LiftAll();
            hands.PutAway(hand.Random(0.2f, 3f));
        }

        hand.Rest(hand.Random(0.05f, 0.8f));
    }

    private void Count(string what) => done[what] = done.TryGetValue(what, out var count) ? count + 1 : 1;

    private Vector2 RandomPoint() => new(hand.Random(0f, Screen.Width - 1f), hand.Random(0f, Screen.Height - 1f));
}
