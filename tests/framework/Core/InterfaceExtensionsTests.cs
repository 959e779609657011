/*
 * Checks extension methods on engine types: resizing rectangles, simulating a drag, adding lights
 * to spherical harmonics and storing calls with saved events. The tests derive from the engine
 * fixture, whose helpers spawn live components, and the app counts as playing until a test quits
 * it. Two private components record what reaches them, so that the drag and the saved calls can be
 * checked from the receiving end.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class InterfaceExtensionsTests : EngineTest
{
    [Fact]
    public void ARectangleTakesANewSizeAndKeepsItsAnchors()
    {
        var parent = (RectTransform)SceneObject.Create<RectTransform>("Parent").Transform;
        parent.SizeDelta = new Vector2(200f, 100f);
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Child", parent).Transform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.25f, 0f), new Vector2(0.75f, 1f));

        // The size is the span between the anchors plus SizeDelta. The anchors take half of the
        // parent's width and its full height, 100 by 100, so a size of 60 by 30 needs a SizeDelta
        // of -40 by -70.
        rect.SetSize(new Vector2(60f, 30f));

        Assert.Equal((new Vector2(60f, 30f), new Vector2(-40f, -70f)), (rect.Size, rect.SizeDelta));
        Assert.Equal((new Vector2(0.25f, 0f), new Vector2(0.75f, 1f)), (rect.AnchorMin, rect.AnchorMax));
        rect.SetSizeWithCurrentAnchors(new Vector2(10f, 20f));
        Assert.Equal(new Vector2(10f, 20f), rect.Size);
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((RectTransform)null!).SetSize(Vector2.One)).ParamName);
    }

    [Fact]
    public void ASimulatedDragBeginsDragsAndEndsOnTheObject()
    {
        var system = Spawn<EventSystem>();
        var dragged = Spawn<DragProbe>();

        system.SimulateDragAndDrop(dragged.SceneObject);

        Assert.Equal(["begin", "drag", "end"], dragged.Heard);
        // The three events must carry the system that sent them and the dragged object, as
        // handlers read both from the data.
        Assert.All(dragged.Data, data => Assert.Equal((system, dragged.SceneObject), (data.EventSystem, data.PointerDrag)));
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((EventSystem)null!).SimulateDragAndDrop(null!)).ParamName);
        Assert.Equal("sceneObject", Assert.Throws<ArgumentNullException>(() => system.SimulateDragAndDrop(null!)).ParamName);
    }

    [Fact]
    public void LightsAddToACopyOfTheLightingValue()
    {
        var sun = Spawn<Light>();
        (sun.Type, sun.Color, sun.Intensity) = (LightType.Directional, new Color(1f, 0.5f, 0f), 2f);
        var lamp = Spawn<Light>();
        (lamp.Range, lamp.Transform.Position) = (10f, new Vector3(0f, 2f, 0f));
        var original = new SphericalHarmonicsL2();

        var lit = original.WithLight(sun, Vector3.Zero);

        // WithLight returns a changed copy, so the value it was called on must still equal a new
        // one.
        Assert.Equal(new SphericalHarmonicsL2(), original);
        // With the basis factor divided out, the color times the intensity remains: 1, 0.5 and 0
        // times 2 give 2, 1 and 0.
        Assert.Equal((2f, 1f, 0f), (lit[0, 0] / 0.2820948f, lit[1, 0] / 0.2820948f, lit[2, 0] / 0.2820948f));
        Assert.Equal(-2f, lit[0, 2] / 0.4886025f, 5);
        // With a range of 10, a distance of 2 leaves half of the strength. Lighting the origin
        // from 2 above gives the same half below.
        Assert.Equal(0.5f, SphericalHarmonicsL2Extensions.CalculateQuadraticAttenuation(lamp, new Vector3(0f, 2f, 0f)));
        // The null entry is skipped. The lamp is straight overhead, so one directional coefficient
        // takes the whole half and the sideways one stays at zero.
        var lamplit = original.WithLights([null, lamp], Vector3.Zero);
        Assert.Equal(0.5f, lamplit[0, 0] / 0.2820948f, 5);
        Assert.Equal(0.5f, lamplit[0, 1] / 0.4886025f, 5);
        Assert.Equal(0f, lamplit[0, 3]);

        lamp.Type = LightType.Cone;
        // An unsupported type throws with its name as the message, instead of adding nothing
        // unnoticed.
        Assert.Equal("Cone", Assert.Throws<NotSupportedException>(() => original.WithLight(lamp, Vector3.Zero)).Message);
        Assert.Equal("light", Assert.Throws<ArgumentNullException>(() => original.WithLight(null!, Vector3.Zero)).ParamName);
        Assert.Equal("lights", Assert.Throws<ArgumentNullException>(() => original.WithLights(null!, Vector3.Zero)).ParamName);
    }

    [Fact]
    public void CallsAreStoredWithAnEventOnlyWhileTheAppIsNotPlaying()
    {
        var receiver = Spawn<Receiver>();
        var (typed, plain) = (new SavedEvent<string, int>(), new SavedEvent());
        Assert.Equal(
            "Persistent listeners cannot be added at runtime.",
            Assert.Throws<InvalidOperationException>(() => plain.AddPersistentListener(receiver.Ring)).Message);
        // The argument is checked before the play state: the app is still playing here, yet null
        // gives the argument exception.
        Assert.Equal("action", Assert.Throws<ArgumentNullException>(() => plain.AddPersistentListener(null!)).ParamName);

        // Ends playing, from which point calls may be stored. The receiver is spawned again
        // afterwards, and the events hold that one.
        Runtime.Quit();
        receiver = Spawn<Receiver>();
        typed.AddPersistentListener(receiver.Take);
        // Stored but switched off, so invoking the event skips it and Rings stays 0.
        plain.AddPersistentListener(receiver.Ring, CallState.Off);
        typed.Invoke("seven", 7);
        plain.Invoke();

        Assert.Equal((1, "Take", 0), (typed.PersistentCount, typed.GetPersistentCall(0).Method, receiver.Rings));
        Assert.Equal(["seven 7"], receiver.Taken);
    }

    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Heard { get; } = [];

        public List<PointerEventData> Data { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Hear("begin", eventData);

        public void OnDrag(PointerEventData eventData) => Hear("drag", eventData);

        public void OnEndDrag(PointerEventData eventData) => Hear("end", eventData);

        /// <summary>
        /// Adds to both lists together, so an entry in Heard and the one at the same index in Data
        /// belong to the same event.
        /// </summary>
        private void Hear(string what, PointerEventData data)
        {
            Heard.Add(what);
            Data.Add(data);
        }
    }

    private sealed class Receiver : Component
    {
        public List<string> Taken { get; } = [];

        public int Rings { get; private set; }

        public void Take(string word, int number) => Taken.Add($"{word} {number.ToStringInvariant()}");

        public void Ring() => Rings++;
    }
}
