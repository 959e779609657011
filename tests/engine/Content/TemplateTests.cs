/*
 * Tests how content files become objects, assets and scenes: variants over a base, references,
 * copies of live objects, error reports and the release of parsed files. The constructor adds a
 * Lamp template and a pack with two Memos that refer to each other, and the tests build on these.
 * Wiring, Dial and Memo hold the saved fields whose values show what loading and copying did.
 * Problems collects the reported mistakes, so tests also check that it stays empty where a lookup
 * may quietly give null.
 */
namespace Tolvo.Engine.Tests;

public sealed class TemplateTests : EngineTest
{
    public TemplateTests()
    {
        AddContent("Fixtures/Lamp.yaml", """
            Wiring: {speed: 2, target: /Bulb, names: [a, b]}
            children:
              Bulb:
                position: [0, 10]
                children: {Glow: , Moth: }
            """);
        AddContent("Fixtures/Notes.pack.yaml", """
            Ping: {type: Memo, text: ping, next: Fixtures/Pong}
            Pong: {base: Fixtures/Ping, text: pong, next: Fixtures/Ping}
            """);
    }

    [Fact]
    public void NestedVariantsOverrideTheirBaseAndKeepTheirOwnReferences()
    {
        var street = Build("""
            layer: UI
            Wiring: {target: /Right//Glow}
            children:
              Left: {base: Fixtures/Lamp}
              Right:
                base: Fixtures/Lamp
                Wiring: {speed: 5}
                children:
                  Bulb/Moth: remove
                  //Glow: {active: false}
            """);
        var right = street.Transform.Find("Right")!;
        var wiring = right.GetComponent<Wiring>()!;

        // The base wrote its target as /Bulb, which resolves from the lamp's own root, so it means
        // Right's Bulb and not something directly under the street.
        Assert.Equal((5f, right.Find("Bulb")), (wiring.Speed, wiring.Target));
        Assert.Equal(["a", "b"], wiring.Names);
        Assert.Same(right.Find("Bulb/Glow"), street.GetComponent<Wiring>()!.Target);
        // The layer is written only on the street, so Right has it from its parent.
        Assert.Equal((false, Layers.UI), (right.Find("Bulb/Glow")!.SceneObject.IsActive, right.SceneObject.Layer));
        Assert.Null(right.Find("Bulb/Moth"));
        // The removal belongs to Right's variant; Left, built from the same base, keeps its Moth.
        Assert.NotNull(street.Transform.Find("Left/Bulb/Moth"));
    }

    [Fact]
    public void ACopyOfALiveObjectRemapsInnerReferencesSharesAssetsAndDropsUnsavedState()
    {
        var original = Build("{base: Fixtures/Lamp, Wiring: {memo: Fixtures/Ping}}").GetComponent<Wiring>()!;
        original.Names.Add("c");
        original.Unsaved = 7;

        var copy = EngineObject.Instantiate(original);
        // Clearing the original's list after the copy shows that the copy has a list of its own.
        original.Names.Clear();

        Assert.Equal(original.Name + "(Clone)", copy.Name);
        // OnCreate recorded this target, so references must already point into the copy when it
        // runs.
        Assert.Same(copy.Transform.Find("Bulb"), copy.TargetAtCreation);
        Assert.Equal(["a", "b", "c"], copy.Names);
        Assert.Equal((0, original.Memo), (copy.Unsaved, copy.Memo));
    }

    [Fact]
    public void AssetsAreSharedMayReferToEachOtherAndAreOnlyFoundInTheContent()
    {
        var ping = Resources.Load<Memo>("Fixtures/Ping")!;
        // A loaded asset outlives DestroyNow: following Next from Ping to Pong and back still
        // gives the same ping.
        EngineObject.DestroyNow(ping);

        Assert.Equal(("pong", ping), (ping.Next!.Text, ping.Next.Next.OrNull()));
        Assert.Equal(["Ping", "Pong"], Resources.LoadAll<Memo>("Fixtures").Select(memo => memo.Name));
        Assert.Null(Resources.Load<Memo>("Fixtures/Lamp"));
        Assert.Null(Resources.Load<TextAsset>("Fixtures/../AppSettings"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void APropertyWithAccessorsOfItsOwnIsReadAndCopiedThroughThem()
    {
        var dial = Build("Dial: {turns: 2, notch: 3}").GetComponent<Dial>()!;
        var copy = EngineObject.Instantiate(dial);

        Assert.Equal((2f, 1, 3, true), (dial.Turns, dial.Writes, dial.Notch, dial.IsNotched));
        // Writes is not saved, so 1 on the copy means that its setter ran once; a count copied
        // along as well would give 2, and a value stored past the setter 0.
        Assert.Equal((2f, 1, true), (copy.Turns, copy.Writes, copy.IsNotched));
    }

    [Theory]
    [InlineData("Wirring: {}", "no Component of the type 'Wirring'")]
    [InlineData("Wiring: {sped: 1}", "has no field 'sped'")]
    [InlineData("Wiring: {speed: fast}", "'fast' is not")]
    [InlineData("Wiring: {target: ./Nobody}", "no object at './Nobody'")]
    [InlineData("Wiring: {memo: Fixtures/Lamp}", "no Memo at")]
    [InlineData("base: Fixtures/Faulty", "contains itself")]
    [InlineData("children: {A/B: }", "no 'A/B' to override")]
    [InlineData("postion: 1", "no property 'postion'")]
    [InlineData("name: Again", "written twice")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string problem)
    {
        AddContent("Fixtures/Faulty.yaml", "name: Faulty\n" + line);

        Assert.Null(Resources.Load<SceneObject>("Fixtures/Faulty"));
        Assert.Matches($@"Faulty\.yaml:2: .*{problem}", Assert.Single(Problems));
    }

    [Fact]
    public void GivingMemoryBackLetsGoOfParsedFilesAndKeepsWhatWasBuiltFromThem()
    {
        var lamp = Resources.Load<SceneObject>("Fixtures/Lamp");
        var parsed = Parsed("Fixtures/Lamp");

        Resources.UnloadUnused();
        GC.Collect();

        Assert.False(parsed.TryGetTarget(out _));
        Assert.Same(lamp, Resources.Load<SceneObject>("Fixtures/Lamp"));
        Assert.NotNull(Build("{base: Fixtures/Lamp}").Transform.Find("Bulb/Moth"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void ScenesLoadNextFrameCoexistByHandleAndSpareKeptObjects()
    {
        AddContent("Scenes/Street.scene.yaml", "children: {Lamp: {base: Fixtures/Lamp}}");
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        kept.KeepAcrossScenes();

        var first = Scenes.Load("Street");
        var second = Scenes.Load("Street", SceneLoadMode.Additive);
        // A scene that does not exist ends as done but not loaded, and although it is asked for
        // last and without Additive, it leaves both Streets standing.
        var missing = Scenes.Load("Nowhere");
        Assert.Null(SceneObject.Find("Lamp"));
        Step();
        Scenes.Unload(first.Scene);
        // Unloading waits for the next step as well, so both lamps still count here.
        Assert.Equal(2, Scenes.FindAll<Wiring>().Count);
        Step();

        Assert.Same(second.Scene, Assert.Single(Scenes.FindAll<Wiring>()).SceneObject.Scene);
        Assert.Equal((true, false), (kept.Exists(), lost.Exists()));
        Assert.Equal((true, false), (missing.IsDone, missing.Scene.IsLoaded));
    }

    [Fact]
    public void ScenesInTheBuildOrderAreAlsoKnownByTheirPlaceInIt()
    {
        AddContent("Scenes/Street.scene.yaml", "children: {Lamp: {base: Fixtures/Lamp}}");
        AppSettings.Set("Scenes.BuildOrder", new[] { "Initialization", "Street" });

        var street = Scenes.LoadNow(1, SceneLoadMode.Additive);

        Assert.Equal(("Street", 1), (street.Name, street.BuildIndex));
        Assert.Equal(-1, Scenes.Create("Elsewhere").BuildIndex);
        // The order has two entries, so 1 is the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.Load(2));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the parsed file stays in the test's frame,
    /// which could hold it through the collection. Two lookups giving the same object show that it
    /// was cached until then.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<ContentMap> Parsed(string path)
    {
        var parsed = ContentIndex.FindDocument(path)!;
        Assert.Same(parsed, ContentIndex.FindDocument(path));
        return new(parsed);
    }

    private sealed class Memo : DataAsset
    {
        [Saved] public string Text { get; private set; } = "";

        [Saved] public Memo? Next { get; private set; }
    }

    private class Knob : Component
    {
        /// <summary>
        /// Saved is declared here only, yet on a Dial the overriding setter must be the one that
        /// runs.
        /// </summary>
        [Saved] public virtual int Notch { get; set; }
    }

    /// <summary>A saved property whose setter does more than store, and an inherited one it overrides.</summary>
    private sealed class Dial : Knob
    {
        private float _turns;

        [Saved] public float Turns
        {
            get => _turns;
            set => (_turns, Writes) = (value, Writes + 1);
        }

        public int Writes { get; private set; }

        public bool IsNotched { get; private set; }

        public override int Notch { get => base.Notch; set => (base.Notch, IsNotched) = (value, true); }
    }

    private sealed class Wiring : Component
    {
        /// <summary>
        /// Content writes this field as speed, without the prefix.
        /// </summary>
        [Saved] private float m_Speed;

        public float Speed => m_Speed;

        [Saved] public Transform? Target { get; private set; }

        /// <summary>
        /// There is no setter, so the list gets its entries without being assigned through the
        /// property.
        /// </summary>
        [Saved] public List<string> Names { get; } = [];

        [Saved] public Memo? Memo { get; private set; }

        public int Unsaved { get; set; }

        public Transform? TargetAtCreation { get; private set; }

        protected override void OnCreate() => TargetAtCreation = Target;
    }
}
