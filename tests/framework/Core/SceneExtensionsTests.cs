/*
 * Checks the extension methods for scene objects, transforms, scenes, cameras, materials, meshes,
 * textures and colours. Most tests build a small tree from content text or spawn one component,
 * apply an extension and compare exact values. Where a method returns a changed copy or works
 * around a setting, the test also checks that the source or the setting is intact. Marker is an
 * empty component that serves purely as something to find.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class SceneExtensionsTests : EngineTest
{
    [Fact]
    public void RendererBoundsGrowFromTheOrigin()
    {
        var root = Build("{position: [10, 0, 0], MeshRenderer: , children: {Far: {position: [5, 0, 0], MeshRenderer: }}}");
        var component = root.GetComponent<MeshRenderer>()!;

        var own = component.GetCompositeRendererBounds();
        var all = component.GetCompositeRendererBounds(includeChildren: true);

        // The renderer spans 9.5 to 10.5, but the box starts out at the origin, so its minimum is
        // 0. The child sits at 10 + 5, which gives 15.5.
        Assert.Equal((0f, 10.5f), (own.Min.X, own.Max.X));
        Assert.Equal(15.5f, all.Max.X);
        // With no renderer in the tree, the result is the default bounds.
        Assert.Equal(default, Spawn<Marker>().GetCompositeRendererBounds(true));
    }

    [Fact]
    public void LayersAndFlagsReachTheWholeTreeWhenAsked()
    {
        // B is inactive and two levels down, so the recursive calls must reach through both.
        var root = Build("{children: {A: {children: {B: {active: false}}}}}");
        var deepest = root.Transform.Find("A/B")!.SceneObject;

        root.SetLayer(Layers.UI, isRecursive: false);
        Assert.Equal((Layers.UI, Layers.Default), (root.Layer, deepest.Layer));
        root.ChangeLayersRecursively(Layers.IgnoreRays);
        Assert.Equal(Layers.IgnoreRays, deepest.Layer);
        root.SetLayer("No such layer", isRecursive: true);
        // An unknown layer name is not rejected; it sets the layer to -1 throughout the tree.
        Assert.Equal(-1, deepest.Layer);
        root.SetHideFlags(HideFlags.Hidden, isRecursive: true);
        Assert.Equal(HideFlags.Hidden, deepest.HideFlags);
        Assert.Same(root.GetOrAddComponent<Marker>(), root.GetOrAddComponent<Marker>());
    }

    [Fact]
    public void TransformsNameTheirPathsAndFindChildren()
    {
        var root = Build("{children: {Arm: {children: {HandLeft: , handRight: }}}}").Transform;
        var hand = root.Find("Arm/HandLeft")!;

        // The path leaves out the given ancestor; without one it begins at the root's name.
        Assert.Equal("HandLeft", hand.GetRelativePath(hand.Parent));
        Assert.Equal($"{root.Name}/Arm/HandLeft", hand.GetRelativePath());
        var found = new List<Transform>();
        root.FindChildrenByName(ref found, "hand", ignoreCase: true);
        Assert.Equal(["HandLeft", "handRight"], found.Select(child => child.Name));
        // Emptied so that the second search shows its own result: with case respected, handRight
        // no longer matches.
        found.Clear();
        root.FindChildrenByName(ref found, "Hand");
        Assert.Equal(["HandLeft"], found.Select(child => child.Name));
    }

    [Fact]
    public void TransformsResetAndTakeAWorldScale()
    {
        var child = Build("{scale: [2, 4], children: {Child: {position: [3, 3], scale: [5, 5]}}}").Transform.Find("Child")!;

        child.SetLossyScale(new Vector3(1f, 1f, 1f));
        // The local scale is the wanted world scale divided by the parent's, 1/2 and 1/4, and the
        // child's own 5 is replaced.
        Assert.Equal(new Vector3(0.5f, 0.25f, 1f), child.LocalScale);
        child.SetIdentity();
        Assert.Equal((Vector3.One, Vector3.Zero, Quaternion.Identity), (child.LocalScale, child.LocalPosition, child.LocalRotation));
    }

    [Fact]
    public void ScenesAndObjectsAnswerSmallQuestions()
    {
        var scene = Scenes.Create("Extras");
        var root = new SceneObject("Root");
        Scenes.Move(root, scene);
        var nested = new SceneObject("Nested", root.Transform).AddComponent<Marker>();

        // Only root objects are searched, so the marker on the nested object does not count.
        Assert.False(scene.TryGetRootComponent<Marker>(out _));
        root.AddComponent<Marker>();
        Assert.True(scene.TryGetRootComponent<Marker>(out var marker));
        Assert.NotSame(nested, marker);
        // Repeated clone suffixes are removed together, not just the last one.
        Assert.Equal("Ball", new SceneObject("Ball(Clone)(Clone)").GetNameWithoutClone());
        Assert.All(Cultures.Each(() => 1.5.ToStringInvariant()), text => Assert.Equal("1.5", text));
        nested.SceneObject.Destroy();
        Step();
        // The C# reference outlives the destroyed component, so Exists can still be called on it
        // and answers false.
        Assert.False(nested.Exists());
    }

    [Fact]
    public void CamerasMeasureAgainstTheScreenWhateverTheyDrawInto()
    {
        var camera = Spawn<Camera>();
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        // Measured before a texture is set; the 16 by 16 target must neither change this value nor
        // be lost through the query.
        var onScreen = camera.GetPixelRectInvariant();
        camera.TargetTexture = new RenderTexture(16, 16);

        Assert.Equal(onScreen, camera.GetPixelRectInvariant());
        Assert.NotNull(camera.TargetTexture);
        var point = new Vector3(Screen.Width * 0.75f, Screen.Height * 0.5f, 3f);
        // The viewport covers the right half, so x is (0.75 - 0.5) / 0.5 = 0.5. The depth 3 passes
        // through unchanged.
        Assert.Equal(new Vector3(0.5f, 0.5f, 3f), camera.ScreenToViewportPointInvariant(point));
        Assert.Equal(point, camera.ViewportToScreenPointInvariant(new Vector3(0.5f, 0.5f, 3f)));
        Assert.Equal(onScreen.Width / onScreen.Height, camera.GetAspectInvariant());
    }

    [Fact]
    public void MaterialsMeshesTexturesAndColours()
    {
        var renderer = Spawn<MeshRenderer>();
        var (a, b) = (new Material(), new Material());
        renderer.SharedMaterials = [a];
        // Materials already present and repeats within the call are skipped, leaving one a and one
        // b.
        renderer.AddSharedMaterials([a, b, b]);
        Assert.Equal([a, b], renderer.SharedMaterials);
        renderer.RemoveSharedMaterials([a]);
        Assert.Equal([b], renderer.SharedMaterials);
        b.SetSrcBlendMode(5);
        Assert.Equal(5, b.GetInt("_SrcBlend"));

        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.One], Uvs = [new(0.25f, 0.5f), new(1f, 0f)] };
        mesh.SetUvs(1, [new Vector2(0.1f, 0.1f), Vector2.Zero]);
        // Mirroring turns u into 1 - u, so 0.25 becomes 0.75, and keeps v. By default channel 1 is
        // left alone, and the original mesh is not changed.
        var mirrored = mesh.MirrorU();
        Assert.Equal([new(0.75f, 0.5f), new(0f, 0f)], mirrored.Uvs);
        Assert.Equal(new Vector2(0.1f, 0.1f), mirrored.GetUvs(1)[0]);
        Assert.Equal(new Vector2(0.25f, 0.5f), mesh.Uvs[0]);
        Assert.Equal("endChannel", Assert.Throws<ArgumentOutOfRangeException>(() => mesh.MirrorU(0, 8)).ParamName);
        mesh.SetVertexColors(Color.Red);
        // One colour is written per vertex, hence two.
        Assert.Equal([Color.Red, Color.Red], mesh.Colors);

        var texture = new Texture(2, 2) { Name = "Dots" };
        texture.SetPixel(0, 0, Color.Red);
        Assert.Equal(2, texture.GetPalette32().Count);
        Assert.Contains(Color.Red, texture.GetPalette());
        // This texture has level 0 alone, so level 1 is out of range.
        Assert.Equal("mipLevel", Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPalette(1)).ParamName);
        var sprite = texture.ToSprite();
        Assert.Equal(("Dots", new Vector2(0.5f), new Vector2(2f)), (sprite.Name, sprite.Pivot, sprite.Rect.Size));
        var file = Path.Combine(DataFolder, "dots.bin");
        Directory.CreateDirectory(DataFolder);
        texture.WriteFile(file, _ => [1, 2]);
        // An encoder that returns null means that no file is created, not an empty one.
        texture.WriteFile(Path.Combine(DataFolder, "none.bin"), _ => null);
        Assert.Equal([1, 2], File.ReadAllBytes(file));
        Assert.False(File.Exists(Path.Combine(DataFolder, "none.bin")));

        var target = new RenderTexture(2, 1);
        target.Clear(clearDepth: false, clearColor: true, Color.White);
        Assert.Equal((Color32)Color.White, target.ToTexture().Pixels[1]);
        target.Clear();
        Assert.Equal(default, target.ToTexture().Pixels[0]);

        Assert.Equal(new Color(0.75f, 0.5f, 0f, 0.5f), new Color(0.25f, 0.5f, 1f, 0.5f).Invert());
        // An alpha of 0.5 inverts to itself, so this result equals the one above; the byte colour
        // below, where 155 becomes 100, shows the difference.
        Assert.Equal(new Color(0.75f, 0.5f, 0f, 0.5f), new Color(0.25f, 0.5f, 1f, 0.5f).Invert(includeAlpha: true));
        // Each colour channel is multiplied by the alpha 0.5, which itself stays.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), new Color(1f, 0.5f, 0f, 0.5f).Premultiply());
        Assert.Equal(new Color32(255, 155, 0, 100), new Color32(0, 100, 255, 155).Invert(includeAlpha: true));
    }

    private sealed class Marker : Component;
}
