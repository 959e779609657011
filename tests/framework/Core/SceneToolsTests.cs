/*
 * Exercises the engine's scene helpers on live objects: pools, event channels, polygons with their
 * colliders, shader switching, tiling, an instance cache and serializable collections. A test
 * usually gets its objects from Spawn or from a short content text given to Build, acts on them
 * and compares what the engine shows afterwards. Where an effect waits for the frame loop, Step or
 * StepSeconds has to run before the assertion. The private components at the end close generic
 * engine types over int or record what reached them, and content texts refer to several of them by
 * name.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class SceneToolsTests : EngineTest
{
    [Fact]
    public void APoolParksItsClonesUnderItsContainerAndHandsThemOutAtTheTop()
    {
        var pool = Spawn<SceneObjectPool>();
        pool.Template = Build("{Prop: }");
        var prepared = new List<bool>();
        // The check sits inside the callback because only there can the moment be observed: a
        // subscriber must already find the tag pointing at the pool and the clone inactive.
        pool.ActionOnCreate += clone => prepared.Add(clone.GetComponent<SceneObjectPoolTag>()?.Pool == pool && !clone.IsActiveSelf);

        pool.Fill(2);
        Assert.Equal([true, true], prepared);
        Assert.Equal(2, pool.CountInactive);
        // Single also proves that the clones hang under the container and not directly under the
        // pool.
        var container = pool.Transform.Children.Single();
        Assert.Equal(("SceneObjectPool", 2), (pool.ContainerName, container.ChildCount));

        var clone = pool.Get();
        Assert.True(clone.IsActiveSelf);
        Assert.Null(clone.Transform.Parent);
        Assert.Equal(pool.Template.GetNameWithoutClone(), clone.Name);
        Assert.DoesNotContain("(Clone)", clone.Name, StringComparison.Ordinal);
        // Release goes through the tag, so whoever holds a clone can return it without knowing its
        // pool.
        clone.GetComponent<SceneObjectPoolTag>()!.Release();
        Assert.Equal((false, container), (clone.IsActiveSelf, clone.Transform.Parent));

        pool.ContainerName = "TUITextPool";
        // Null does not rename the container, so the name set just before must survive.
        pool.ContainerName = null;
        Assert.Equal("TUITextPool", container.Name);
    }

    [Fact]
    public void APoolWithoutATemplateMakesEmptyObjectsAndClearingDestroysOnlyThoseWaiting()
    {
        var pool = Spawn<SceneObjectPool>();
        var kept = pool.Get();
        // Get had to make one object because nothing was waiting, and Fill adds three more that
        // wait, which gives the total of four checked below.
        pool.Fill(3);

        pool.Clear();
        // Destruction takes effect with the frame, so the scene is searched after a step.
        Step();

        // The pool made four and forgot three, which it no longer tells from those handed out.
        Assert.Equal(("SceneObject", true, 0, 4), (kept.Name, kept.Exists(), pool.CountInactive, pool.CountActive));
        Assert.Single(Scenes.FindAll<Transform>(includeInactive: true), transform => transform.Name == "SceneObject");
        // A tag that belongs to no pool must accept Release; the line passes when nothing is
        // thrown.
        new SceneObject("Loose").AddComponent<SceneObjectPoolTag>().Release();
    }

    [Fact]
    public void AGradualFillMakesOneCloneAnIntervalOnUnscaledTime()
    {
        var pool = Spawn<SceneObjectPool>();
        // With scaled time standing still, any clone that appears proves that the interval is
        // measured in unscaled time.
        Time.Scale = 0f;

        pool.TemporalFill(4, 0.5f);
        // The interval is 0.5 s: nothing exists at 0.45 s, one clone at 0.55 s, and by 3.55 s the
        // requested four have been reached and the filling has stopped.
        StepSeconds(0.45f);
        Assert.Equal(0, pool.CountAll);
        StepSeconds(0.1f);
        Assert.Equal(1, pool.CountAll);
        StepSeconds(3f);
        Assert.Equal(4, pool.CountAll);

        // A count of zero still makes one clone, which takes the total from 4 to 5, and the
        // further intervals add none.
        pool.TemporalFill(0, 1f);
        StepSeconds(3f);
        Assert.Equal(5, pool.CountAll);
    }

    [Fact]
    public void AChannelReachesItsHandlerOnlyWhileEnabledAndFollowsAReplacement()
    {
        var (first, second) = (DataAsset.Create<Channel>(), DataAsset.Create<Channel>());
        // The response names its target and method as text, so the call reaches Hear on the same
        // object without any reference in code.
        var handler = Build("{Hearing: , Handler: {response: [{target: ., method: Hear}]}}").GetComponent<Handler>()!;
        var hearing = handler.GetComponent<Hearing>()!;
        handler.Event = first;

        first.Invoke(1);
        // Raising the channel without an argument delivers the default value, the 0 in the
        // expected list.
        first.Invoke();
        handler.Enabled = false;
        first.Invoke(2);
        handler.Enabled = true;
        first.Invoke(3);
        handler.Event = second;
        first.Invoke(4);
        second.Invoke(5);
        // A channel that was never assigned to the handler must not reach it.
        DataAsset.Create<Channel>().Invoke(6);

        // Missing are 2, sent while the handler was disabled, 4, sent on the replaced channel, and
        // 6, sent on a foreign one. No value appears twice, so enabling again does not subscribe a
        // second time.
        Assert.Equal([1, 0, 3, 5], hearing.Heard);
        Assert.Same(second, handler.Event);
    }

    [Fact]
    public void AnInvokerRaisesItsChannel()
    {
        var channel = DataAsset.Create<Channel>();
        var heard = new List<int>();
        channel.Invoked += heard.Add;
        var invoker = Spawn<Invoker>();

        // Without a channel the call does nothing and does not throw, so 7 alone is heard.
        invoker.Invoke(1);
        invoker.Event = channel;
        invoker.Invoke(7);

        Assert.Equal([7], heard);
    }

    [Fact]
    public void APolygonCutsItsOutlineIntoAMeshAndTestsPointsInTheWorld()
    {
        // The outline is a 2 by 1 rectangle in local space. The object stands at x = 10, so in the
        // world it covers x from 10 to 12 and y from 0 to 1.
        var polygon = Build("""
            position: [10, 0, 0]
            MeshRenderer:
            PolygonCollider2D:
            Polygon: {vertices: [[0, 0, 0], [2, 0, 0], [2, 1, 0], [0, 1, 0]], verticesCount: 4}
            """).GetComponent<Polygon>()!;
        var mesh = polygon.GetComponent<MeshFilter>()!.Mesh!;

        Assert.True(polygon.IsValid);
        // Four corners are cut into two triangles, hence six indices.
        Assert.Equal((6, 4), (mesh.Triangles.Length, mesh.Vertices.Length));
        Assert.Equal([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(0f, 1f)], mesh.Uvs);
        Assert.Equal([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(0f, 1f)], polygon.GetComponent<PolygonCollider2D>()!.Points);
        Assert.True(polygon.IsInside(new Vector3(11f, 0.5f, 0f)));
        // A corner of the outline counts as inside.
        Assert.True(polygon.IsInside(new Vector3(12f, 1f, 0f)));
        // This point would be inside in local coordinates, so the refusal proves that the test
        // works in world space.
        Assert.False(polygon.IsInside(new Vector3(1f, 0.5f, 0f)));
        // The length follows the outline without its closing edge: 2 + 1 + 2 = 5, where the full
        // perimeter would be 6.
        Assert.Equal(5f, polygon.Length);
        Assert.False(polygon.GetComponent<MeshRenderer>()!.Enabled);
        // A fixed seed keeps the fifty random points the same from run to run.
        Rng.Seed(9);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(polygon.IsInside(new Vector3(polygon.GetRandomPoint(), 0f))));

        polygon.StretchUV = polygon.InvertV = true;
        // An index beyond the four vertices is ignored and changes nothing.
        polygon.SetVertice(9, Vector2.One);
        polygon.Render = true;
        // Stretching maps the corner (2, 1) to (1, 1), and inverting V turns that into (1, 0). The
        // value is read through the mesh fetched at the start, so the polygon has to refill that
        // mesh and not replace it.
        Assert.Equal((true, new Vector2(1f, 0f)), (polygon.GetComponent<MeshRenderer>()!.Enabled, mesh.Uvs[2]));
    }

    [Fact]
    public void APolygonsColliderIsItsFlatMeshOrASlabClosedOnEverySide()
    {
        // No collider is listed in this content, yet the polygon comes with a MeshCollider.
        var polygon = Build("""
            position: [10, 0, 0]
            Polygon: {vertices: [[0, 0, 0], [2, 0, 0], [2, 1, 0], [0, 1, 0]], verticesCount: 4}
            """).GetComponent<Polygon>()!;
        var collider = polygon.GetComponent<MeshCollider>()!;
        List<ColliderHit> hits = [];

        // Gives null unless exactly one hit is found, so a miss and a double hit both fail the
        // comparison. The hit list is shared by the casts, which relies on CastRay replacing its
        // former content.
        float? DistanceAlong(Vector3 from, Vector3 direction)
        {
            Colliders.CastRay(new Ray(from, direction), hits);
            return hits.Count == 1 ? hits[0].Distance : null;
        }

        Assert.Same(polygon.GetComponent<MeshFilter>()!.Mesh, collider.SharedMesh);
        Assert.Equal(5f, DistanceAlong(new Vector3(11f, 0.5f, -5f), Vector3.UnitZ));

        (polygon.UseColliderDepth, polygon.ColliderDepth) = (true, 4f);
        // The new depth is applied to the collider by Refresh.
        polygon.Refresh();
        var slab = collider.SharedMesh!;
        // The slab has the four corners twice, two caps of 6 indices and four sides of 6, together
        // 36.
        Assert.Equal((polygon.GetMeshColliderName(), 8, 2 * 6 + 4 * 6), (slab.Name, slab.VertexCount, slab.Triangles.Length));
        // A depth of 4 is centred on the polygon, from z = -2 to z = 2, so a ray from z = -5 or z
        // = 5 travels 3 before it hits.
        Assert.Equal(3f, DistanceAlong(new Vector3(11f, 0.5f, -5f), Vector3.UnitZ));
        Assert.Equal(3f, DistanceAlong(new Vector3(11f, 0.5f, 5f), -Vector3.UnitZ));
        // Rays from the side and from above check that the walls are closed too: from x = 5 to the
        // edge at 10, and from y = 3 down to the edge at 1.
        Assert.Equal(5f, DistanceAlong(new Vector3(5f, 0.5f, 1.5f), Vector3.UnitX));
        Assert.Equal(2f, DistanceAlong(new Vector3(11f, 3f, -1f), -Vector3.UnitY));
        // A refresh without any change must keep the mesh object it already has.
        polygon.Refresh();
        Assert.Same(slab, collider.SharedMesh);
    }

    [Fact]
    public void ShadersAreSwappedThroughTheTreeAndTheColourKept()
    {
        var (plain, other) = (Shader.Find("Tolvo Studios/Additive")!, Shader.Find("TolvoSprite/UnlitBlendColor")!);
        var root = Build("""
            MeshRenderer: {material: {shader: TolvoSprite/UnlitBlendColor}}
            ShaderSwitcher: {originalShaderName: TolvoSprite/UnlitBlendColor, newShaderName: Tolvo Studios/Additive, mainColor: ff000080}
            children:
              Child: {MeshRenderer: {material: {shader: TolvoSprite/UnlitBlendColor}}}
              Other: {MeshRenderer: {material: {shader: Tolvo Studios/Unlit Transparent}}}
            """);
        Step();

        // Root and Child had the original shader and are switched; Other had a different one and
        // keeps it.
        Assert.Equal([plain, plain, Shader.Find("Tolvo Studios/Unlit Transparent")],
            root.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterial!.Shader));
        // Guards the comparison above, which would prove nothing if both names led to the same
        // shader.
        Assert.NotEqual(plain, other);
        // The colour reaches Other as well, although its shader was not switched. The last two
        // digits of ff000080 are the alpha, 0x80 = 128 of 255.
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), renderer.SharedMaterial!.Color));
        // A colour changed from outside is overwritten in the next frame, so the switcher keeps
        // applying its own.
        root.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = Color.Green;
        Step();
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), root.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void AShaderSwitcherWithoutARendererOfItsOwnChangesNothing()
    {
        // The child matches the original shader name, so only the missing renderer on the root can
        // be what holds the switcher back.
        var root = Build("""
            ShaderSwitcher: {originalShaderName: TolvoSprite/UnlitBlendColor, newShaderName: Tolvo Studios/Additive}
            children:
              Child: {MeshRenderer: {material: {shader: TolvoSprite/UnlitBlendColor, color: 00ff00}}}
            """);

        Step(2);

        var material = root.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(("TolvoSprite/UnlitBlendColor", Color.Green), (material.Shader.Name, material.Color));
    }

    [Fact]
    public void TilingFollowsTheProportionsOfTheObject()
    {
        // The longer side gets a tiling of 1 and the other its share of it: 100 / 200 = 0.5 here
        // and 1 / 4 = 0.25 below. No step is needed before reading the result.
        var wide = Build("{scale: [200, 100], MeshRenderer: {material: {}}, RendererRatioToUV: }");
        var tall = Build("{scale: [1, 4], MeshRenderer: {material: {}}, RendererRatioToUV: {useScaleInsteadOfBounds: true}}");

        Assert.Equal(new Vector2(1f, 0.5f), wide.GetComponent<MeshRenderer>()!.SharedMaterial!.GetTextureScale("_MainTex"));
        Assert.Equal(new Vector2(0.25f, 1f), tall.GetComponent<MeshRenderer>()!.SharedMaterial!.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void EditorOnlyObjectsLeaveAndTheInstanceCacheOwnsItsCopies()
    {
        var helper = Build("{EditorOnly: }");
        Step();
        Assert.False(helper.Exists());

        var cache = new InstanceCache<SceneObject>();
        var template = Build("{Prop: }");
        var copy = cache.GetInstance(template);
        Assert.Same(copy, cache.GetInstance(template));
        Assert.Same(template, cache.GetAsset(copy));
        // The lookup leads from copy to asset only; the asset itself is not a known copy.
        Assert.Null(cache.GetAsset(template));
        Assert.Equal([copy], cache.Instances);
        Assert.Equal("asset", Assert.Throws<ArgumentNullException>(() => cache.GetInstance(null!)).ParamName);

        // Disposing destroys the copies made by the cache, visible after the next step. A second
        // Dispose throws and is not silently accepted.
        cache.Dispose();
        Step();
        Assert.False(copy.Exists());
        Assert.Throws<ObjectDisposedException>(cache.Dispose);
    }

    [Fact]
    public void SerializableCollectionsAreWrittenInContentAsPlainMapsAndLists()
    {
        var palette = Build("{Palette: {colours: {sky: 87ceeb, grass: 00ff00}, steps: {a: 1, b: 2}, order: [3, 1, 2]}}")
            .GetComponent<Palette>()!;

        Assert.Equal(["sky", "grass"], palette.Colours.Keys);
        // Six digits carry no alpha, and the colour is then opaque.
        Assert.Equal(Color.FromBytes(0x87, 0xce, 0xeb, 0xff), palette.Colours["sky"]);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, palette.Steps);
        Assert.Equal([3, 1, 2], palette.Order);
        var copy = EngineObject.Instantiate(palette);
        Assert.Equal(palette.Colours, copy.Colours);
    }

    private sealed class Prop : Component;

    private sealed class Palette : Component
    {
        /// <summary>
        /// The setters are private, yet content and Instantiate both have to fill these properties.
        /// </summary>
        [Saved] public StringColorDictionary Colours { get; private set; } = new();

        [Saved] public SerializableDictionary<string, int> Steps { get; private set; } = new();

        [Saved] public SerializableList<int> Order { get; private set; } = [];
    }

    private sealed class Channel : ScriptableEvent<int>;

    private sealed class Handler : ScriptableEventHandler<int>;

    private sealed class Invoker : ScriptableEventInvoker<int>;

    private sealed class Hearing : Component
    {
        public List<int> Heard { get; } = [];

        /// <summary>
        /// Called by name from the content of the channel test; renaming it here alone breaks that
        /// test.
        /// </summary>
        private void Hear(int value) => Heard.Add(value);
    }
}
