/*
 * Checks how CharacterBuilder joins a named skin to a shell prefab, using small skins added as
 * test content. Initialize looks up the skin, attaches and scales it, and connects its ClipPlayer
 * to the shell's animation controller. A success locks the builder against a second skin, while a
 * failure leaves it usable.
 */
namespace SundrelQuest.Tests.Foundation.Characters;

public sealed class CharacterBuilderTests : EngineTest
{
    public CharacterBuilderTests()
    {
        CharacterAnimationDataManager.Instance.Initialize();
        foreach (var name in (string[])["Barleyton", "ZuziDudaraz"])
        {
            // The skin starts at scale 2, which neither expected result equals, so the scales
            // checked later must have been set by the builder.
            AddContent($"Characters/{name}.yaml", "{scale: 2, ClipPlayer: {playsAutomatically: false, clips: {Base: {length: 1, wrap: loop}}}}");
        }
    }

    [Theory]
    [InlineData("Barleyton", 0.93f)]
    [InlineData("ZuziDudaraz", 1f)]
    public void ASkinIsPutOnTheShellAndDrivesItsCharacter(string name, float scale)
    {
        var shell = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Characters/InGame")!);
        var builder = shell.GetComponent<CharacterBuilder>()!;

        Assert.True(builder.Initialize(name, "InGame"));

        var zibbet = shell.GetComponent<Zibbet>()!;
        // A skin is recognised as a direct child with a ClipPlayer. The query is lazy and runs
        // anew at each use, so the last assertion counts the children again after the second
        // Initialize.
        var skins = Enumerable.Range(0, shell.Transform.ChildCount).Select(shell.Transform.GetChild)
            .Where(child => child.SceneObject.GetComponent<ClipPlayer>() is not null);
        var skin = Assert.Single(skins);
        // Barleyton is shrunk to 0.93 across, but Z stays at 1.
        Assert.Equal((name, scale, 1f), (zibbet.CharacterName, skin.LocalScale.X, skin.LocalScale.Z));
        Assert.Same(skin.SceneObject.GetComponent<ClipPlayer>(), zibbet.AnimationController!.CharacterAnimation);
        Assert.Equal("Characters/Zibbet/Clips", zibbet.AnimationController.AnimationPath);
        Assert.False(builder.Initialize("ZuziDudaraz", "InGame"));
        Assert.Single(skins);
    }

    [Fact]
    public void AnUnknownSkinLeavesTheBuilderReadyForAnotherTry()
    {
        var shell = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Characters/MainMenu")!);
        var builder = shell.GetComponent<CharacterBuilder>()!;

        Assert.False(builder.Initialize("Barleyton", "Nowhere"));
        // The failed attempt must leave neither a name nor a half-attached child, or the retry
        // below would start from a dirty shell.
        Assert.Equal(("", 0), (shell.GetComponent<Character>()!.CharacterName, shell.Transform.ChildCount));

        Assert.True(builder.Initialize("Barleyton", ""));
        Assert.True(builder.IsInitialized);
    }
}
