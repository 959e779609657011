using Tolvo.UI.Elements;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class UIServiceTests : EngineTest
{
    private readonly UIService _service = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void ElementsAreFoundByIdWhateverTheCaseAndHidingAllButAllHidesNothing()
    {
        var (play, menu) = (new Element("play", _heard), new Element("Menu", _heard));
        _service.Add(play);
        _service.Add(menu);
        // Adding the same element again is ignored: the list below holds a single hide for it.
        _service.Add(play);

        // Both elements are exempt, so nothing is heard from this call; the one entry expected
        // comes from the second call.
        _service.HideAllExcept([play, menu]);
        var found = _service.Get("PLAY");
        _service.HideAllExcept([menu]);

        Assert.Same(play, found);
        Assert.Equal(["hide play"], _heard);
        Assert.Throws<ArgumentNullException>(() => _service.Get(null!));
    }

    [Fact]
    public void TwoReservationsWhoseIdsDifferOnlyInCaseCannotBothBeAdded()
    {
        _service.Add(new Reservation("Banner"));

        Assert.Throws<ArgumentException>(() => _service.Add(new Reservation("BANNER")));
        // A different object with the same id in another case is enough to find the reservation,
        // while an id never added gives false. Adding such a duplicate throws, unlike adding an
        // element twice.
        Assert.True(_service.RefreshOccupiedSpace(new Reservation("banner")));
        Assert.False(_service.RefreshOccupiedSpace(new Reservation("Corner")));
    }

    [Fact]
    public void ShowingDuringAHideStopsItWhereItStandsAndAnElementWithoutAShowTransitionDoesNotMove()
    {
        AddContent("Transitions/Away.yaml", "type: MoveTransitionAsset\ntarget: [0, -100, 0]\nduration: 1\neaseType: Linear");
        AddContent("Transitions/Back.yaml", "type: MoveTransitionAsset\ntarget: [0, 0, 0]\nduration: 1\neaseType: Linear");
        var element = Build("UIElementBehaviour: {id: Panel, hideTransition: Transitions/Away, showTransition: Transitions/Back}")
            .GetComponent<UIElementBehaviour>()!;
        var shown = 0;
        element.Shown += _ => shown++;
        var still = Build("UIElementBehaviour: {id: Still}").GetComponent<UIElementBehaviour>()!;
        // Adding 100 instead of 1 tells the two elements apart in one counter. The final 1 means
        // the moving element reported once and the one without a transition reported nothing.
        still.Shown += _ => shown += 100;

        element.Hide();
        StepSeconds(0.5f);
        element.Show();
        // Taken before any step, so it shows where the hide was interrupted: halfway to -100, give
        // or take a few frames.
        var from = element.Transform.LocalPosition.Y;
        StepSeconds(1.1f);
        still.Show();
        StepSeconds(1f);

        Assert.InRange(from, -55f, -45f);
        Assert.Equal(0f, element.Transform.LocalPosition.Y);
        Assert.Equal(1, shown);
        Assert.Equal(Vector3.Zero, still.Transform.LocalPosition);
    }

    /// <summary>
    /// Logs each call with its id into the list owned by the test, so calls to several elements
    /// keep their order.
    /// </summary>
    private sealed class Element(string id, List<string> heard) : IUIElement
    {
        public event Action<IShowable>? Shown;

        public event Action<IHideable>? Hidden;

        public string ID => id;

        public void Show()
        {
            heard.Add("show " + id);
            Shown?.Invoke(this);
        }

        public void Hide()
        {
            heard.Add("hide " + id);
            Hidden?.Invoke(this);
        }
    }

    /// <summary>
    /// Record equality compares the ID with case, so a match between Banner and banner has to come
    /// from the service.
    /// </summary>
    private sealed record Reservation(string ID) : IScreenSpaceReservation
    {
        public Rect Area => default;
    }
}
