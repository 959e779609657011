/*
 * Checks the touch helpers by calling their handlers directly, with no simulated finger input.
 * Swipes travel from SwipeDetector through its observer registration to the nested Listener, whose
 * list the tests compare. The button tests call the press, fire and cancel handlers and read the
 * effect straight away, while the underline is redrawn during a step.
 */
using Tolvo.UI;

namespace SundrelQuest.Tests.Foundation.Behaviours;

public sealed class TouchHelperTests : EngineTest
{
    /// <summary>
    /// A swipe needs a length of at least 50 and at most 0.5 s, both limits included. The length is
    /// the diagonal: (40, 40) measures about 56.6 and passes though neither axis reaches 50. On
    /// such a tie the horizontal axis decides.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, SwipeDetector.eSwipeDirection.RIGHT)]
    [InlineData(40f, 40f, 0.1f, SwipeDetector.eSwipeDirection.RIGHT)]
    [InlineData(-40f, 40f, 0.1f, SwipeDetector.eSwipeDirection.LEFT)]
    [InlineData(0f, 60f, 0.1f, SwipeDetector.eSwipeDirection.UP)]
    [InlineData(10f, -60f, 0.1f, SwipeDetector.eSwipeDirection.DOWN)]
    [InlineData(49.9f, 0f, 0.1f, null)]
    [InlineData(60f, 0f, 0.51f, null)]
    public void ASwipeIsReportedWhenLongAndQuickEnoughByItsNearestAxis(float x, float y, float seconds, SwipeDetector.eSwipeDirection? expected)
    {
        var detector = Spawn<SwipeDetector>();
        var listener = detector.SceneObject.AddComponent<Listener>();
        detector.RegisterObserver(listener);

        detector.OnSwipe(new Vector3(x, y, 0f), seconds);

        // A null expectation means that the observer must not be notified at all.
        Assert.Equal(expected is null ? [] : [expected.Value], listener.Heard.Cast<SwipeDetector.eSwipeDirection>());
    }

    [Fact]
    public void UnroundedSwipesAreReportedAsDirections()
    {
        var detector = Spawn<SwipeDetector>();
        detector.m_RoundToClosestAxis = false;
        var listener = detector.SceneObject.AddComponent<Listener>();
        detector.RegisterObserver(listener);

        detector.OnSwipe(new Vector3(0f, -80f, 0f), 0.2f);

        // Without rounding, observers get a unit vector instead of the enum, so (0, -80) arrives
        // as (0, -1). A listener has to know which mode is set before it casts.
        Assert.Equal([new Vector3(0f, -1f, 0f)], listener.Heard.Cast<Vector3>());
    }

    [Fact]
    public void AScaleEffectDoesNothingBeforeTheFirstPressAndScalesFromTheScaleItRemembered()
    {
        var button = Build("""
            scale: [2, 2, 1]
            UIButton: {}
            BoxCollider2D: {size: [10, 10]}
            SundrelQuest.UIButtonScaleEffect: {m_DownScale: [0.5, 0.5, 1], m_FireScale: [1.5, 1.5, 1]}
            """).GetComponent<UIButton>()!;
        Step();

        button.CancelButton();
        // A cancel before the first press has no remembered scale to return to, and must leave the
        // 2 alone.
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);

        button.OnButtonDown();
        Assert.Equal(new Vector3(1, 1, 1), button.Transform.LocalScale);
        button.OnButtonFire();
        Assert.Equal(new Vector3(3, 3, 1), button.Transform.LocalScale);
        button.OnButtonDown();
        // Factors apply to the remembered scale of 2: down gives 1, fire gives 3. The second press
        // gives 1 again, not 1.5, so the base is not read anew from the enlarged button.
        Assert.Equal(new Vector3(1, 1, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void AParticleButtonFiresAndBurstsOnce()
    {
        var button = Build("""
            ParticlesOnTap: {}
            BoxCollider2D: {size: [10, 10]}
            children: {Sparks: {ParticleEmitter: {duration: 0.2}}}
            """).GetComponent<ParticlesOnTap>()!;
        var fired = 0;
        button.ButtonFiredResponse += () => fired++;
        Step();

        button.OnButtonFire();

        Assert.Equal(1, fired);
        // The emitter sits on a child and must be emitting right after the fire call, before
        // another step.
        Assert.True(button.GetComponentInChildren<ParticleEmitter>()!.IsEmitting);
    }

    [Fact]
    public void AnUnderlineIsRedrawnOnlyWhenItsTextChanges()
    {
        var text = Build("""
            WorldText: {text: Hello}
            LineRenderer: {}
            UnderlineText: {m_SpaceBetweenLineAndText: 4, m_LineWidth: 2}
            """).GetComponent<WorldText>()!;
        var line = text.GetComponent<LineRenderer>()!;
        Step();
        var first = line.Points.ToArray();
        Assert.Equal(2, first.Length);
        Assert.Equal(first[0].Y, first[1].Y);

        // Emptying the line by hand is a marker: if the next step redrew the underline for
        // unchanged text, the points would come back.
        line.SetPoints([]);
        Step();
        Assert.Empty(line.Points);
        text.Text = "Hello again";
        Step();

        // The second point is the right end, which must move outwards for the longer text.
        Assert.True(line.Points[1].X > first[1].X);
    }

    /// <summary>
    /// Keeps each notification's argument in order of arrival. The argument is an enum or a vector
    /// depending on the detector's mode, so the list holds plain objects.
    /// </summary>
    public sealed class Listener : Observer
    {
        public List<object?> Heard { get; } = [];

        public override void OnNotify(ISubject subject, object? args) => Heard.Add(args);
    }
}
