/*
 * Checks small interface helpers: blending by screen aspect, stepping through sprites, scaling
 * grid cells and fading graphics. The aspect tests call a Transformer directly on a bare object,
 * while the others use components and read their state after a call or a resize. Apart from the
 * fade, nothing here needs time to pass.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class UtilityTests : EngineTest
{
    /// <summary>
    /// The aspect is width over height times 1000, so 4:3 is 1333 and 16:9 is 1777. The value 1555
    /// lies halfway, 222 / 444, which turns the range 1 to 2 into 1.5. ClampToRange leaves the
    /// object alone at the upper end itself and below the lower one, while ClampToMaxOnly holds
    /// 1200 at the first end.
    /// </summary>
    [Theory]
    [InlineData(1333, AspectRatioTransform.ClampMode.ClampToRange, 1f)]
    [InlineData(1555, AspectRatioTransform.ClampMode.ClampToRange, 1.5f)]
    [InlineData(1777, AspectRatioTransform.ClampMode.ClampToRange, 0.5f)]
    [InlineData(1200, AspectRatioTransform.ClampMode.ClampToRange, 0.5f)]
    [InlineData(1777, AspectRatioTransform.ClampMode.AllAspects, 2f)]
    [InlineData(1200, AspectRatioTransform.ClampMode.ClampToMaxOnly, 1f)]
    public void ATransformerBlendsBetweenItsAspectsWhereItsClampLetsIt(int aspect, AspectRatioTransform.ClampMode clamp, float scale)
    {
        var root = new SceneObject("Thing").Transform;
        // Lies outside the range of 1 to 2, so an untouched object can be told from one that was
        // scaled.
        root.LocalScale = new Vector3(0.5f);
        var transformer = new AspectRatioTransform.Transformer
        {
            Clamp = clamp,
            Transformables = [new AspectRatioTransform.Transformable { Roots = [root], Scale = true, ScaleRange = new Vector2(1f, 2f) }],
        };

        transformer.Apply(aspect);

        Assert.Equal(scale, root.LocalScale.X, 2);
    }

    [Fact]
    public void ATransformerWhoseEndsAreEqualAlwaysTakesTheFirstEnd()
    {
        var root = new SceneObject("Thing").Transform;
        var transformer = new AspectRatioTransform.Transformer
        {
            AspectMaximum = new Vector2(4f, 3f),
            Clamp = AspectRatioTransform.ClampMode.AllAspects,
            Transformables =
            [
                new AspectRatioTransform.Transformable { Roots = [root], Reposition = true, LocalPositionMax = new Vector3(100f) },
            ],
        };

        transformer.Apply(1777);

        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    [Fact]
    public void ASwapperWrapsBackwardsAndWithNoSpritesDoesNothing()
    {
        AddContent("Art/Dot.yaml", "type: Sprite\ntexture: UI/Art/Tick");
        var swapper = Build("RectTransform: {}\nImage: {}\nSpriteSwapper: {image: ., sprites: [Art/Dot, Art/Dot, Art/Dot]}")
            .GetComponent<SpriteSwapper>()!;
        var empty = Build("SpriteSwapper: {}").GetComponent<SpriteSwapper>()!;

        // One step back from 0 is -1, which wraps to 2 with three sprites. All three are the same,
        // so the index is what shows the move.
        swapper.Previous();
        empty.Next();
        empty.Previous();

        Assert.Equal(2, swapper.Index);
        Assert.NotNull(swapper.GetComponent<Image>()!.Sprite);
        Assert.Equal(0, empty.Index);
        // A count of zero gives 0, where the plain remainder operator would throw; that is what
        // lets an empty swapper be stepped.
        Assert.Equal(0, SpriteSwapper.Modulo(5, 0));
    }

    [Fact]
    public void AGridOfFourColumnsInAParentFourHundredWideGetsCellsOfEighty()
    {
        var parent = (RectTransform)SceneObject.Create<RectTransform>("Parent").Transform;
        parent.SizeDelta = new Vector2(400f, 400f);
        var grid = SceneObject.Create<RectTransform>("Grid", parent).AddComponent<GridLayoutGroup>();
        (grid.FixedColumnCount, grid.Spacing, grid.CellSize) = (4, new Vector2(10f, 10f), new Vector2(50f));
        grid.SceneObject.AddComponent<GridLayoutGroupScaler>();

        ((RectTransform)grid.Transform).SizeDelta = new Vector2(300f, 300f);

        // The width comes from the parent, as four cells of 80 would not fit the grid's own 300.
        // Spacing grows by the same factor, 80 / 50 = 1.6, so 10 becomes 16. No frame is stepped,
        // so this happens during the calls above.
        Assert.Equal(new Vector2(80f), grid.CellSize);
        Assert.Equal(new Vector2(16f), grid.Spacing);
    }

    [Fact]
    public void AFadeInRightAfterAFadeOutStartsFromTheAlphaReached()
    {
        var fader = Build("""
            RectTransform: {}
            Image: {}
            GraphicFader: {targetGraphics: [.], easeOutType: Linear, easeInType: Linear, easeOutDuration: 1, easeInDuration: 1}
            """).GetComponent<GraphicFader>()!;

        fader.FadeOut();
        StepSeconds(0.5f);
        var reached = fader.Alpha;
        fader.FadeIn();
        Step();

        Assert.InRange(reached, 0.4f, 0.6f);
        // One frame of a one-second fade adds little, so a jump to either end would fall outside
        // this range.
        Assert.InRange(fader.Alpha, reached, reached + 0.1f);
        StepSeconds(1.1f);
        Assert.Equal(1f, fader.Alpha);
        // Once faded in, the image must accept the pointer again.
        Assert.True(fader.GetComponent<Image>()!.RaycastTarget);
    }
}
