/*
 * Opens the developer menu from its template and works it with simulated touches, key presses and
 * button submits. The helpers find the menu, its label and its buttons by their path in the
 * template, so a renamed node breaks them. The development flag has to be set before Open; without
 * it the gestures do nothing and the label stays empty.
 */
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using Tolvo.UI;
using Tolvo.UserData;

namespace Tolvo.Tests.Network;

/// <summary>The network's developer menu: three fingers or the C key open it, in development builds alone.</summary>
public sealed class NetworkDebugMenuTests : EngineTest
{
    private readonly HeardEvents _heard;

    public NetworkDebugMenuTests() => _heard = HeardEvents.Install();

    [Fact]
    public void ThreeFingersOpenTheMenuOnceAndItsResetForgetsTheUser()
    {
        AppSettings.Set("App.DevelopmentBuild", true);
        var id = TolvoUserData.Instance.PrivateId;
        // Stores something under the user's key, so that the reset has a value to clear.
        UserDataManager.SaveString(TolvoNetworkUser.SaveKey, "{}");
        var menu = Open();
        Assert.False(Menu(menu).IsActiveSelf);
        Assert.Equal(id, Label(menu).Value);

        Fingers(3);
        // The menu is already open, so the second gesture must not send another TNWDebug event.
        Fingers(3);

        Assert.True(Menu(menu).IsActiveSelf);
        Assert.Single(_heard.Named("TNWDebug"));

        Button(menu, "Forget").OnSubmit(null!);
        // Forget changes three things: the label shows the wiped mark, the stored user becomes
        // empty and the private id's save key is gone.
        Assert.Equal((TNWDebug.WipedId, ""), (Label(menu).Value, UserDataManager.LoadString(TolvoNetworkUser.SaveKey)));
        Assert.False(SaveManager.Instance.ContainsKey(TolvoUserData.PrivateSaveKey));

        Button(menu, "Close").OnSubmit(null!);
        Assert.False(Menu(menu).IsActiveSelf);
        // The menu must be closed first, or the key would prove nothing.
        Host.PressKey(Key.C);
        Step();
        Assert.True(Menu(menu).IsActiveSelf);
    }

    [Fact]
    public void AReleaseBuildNeverOpensIt()
    {
        var menu = Open();

        Fingers(3);
        Host.PressKey(Key.C);
        Step();

        Assert.False(Menu(menu).IsActiveSelf);
        Assert.Empty(_heard.Named("TNWDebug"));
        Assert.Equal("", Label(menu).Value);
    }

    [Fact]
    public void ASpriteCoversTheWholePictureAboutItsCentre()
    {
        var sprite = GraphicExtensions.SpriteFromTexture(new Texture(64, 32));
        Assert.Equal((new Rect(0, 0, 64, 32), new Vector2(0.5f), 1f), (sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit));
    }

    private static SceneObject Open() =>
        (SceneObject)EngineObject.Instantiate(Resources.Find(TNWDebug.TemplatePath, typeof(SceneObject))!);

    private static SceneObject Menu(SceneObject debug) => debug.Transform.Find("Canvas/Menu")!.SceneObject;

    private static TUIText Label(SceneObject debug) => debug.Transform.Find("Canvas/Menu/Card/Id")!.SceneObject.GetComponent<TUIText>()!;

    /// <summary>
    /// Close sits directly on the card, while the other buttons are under its Buttons node.
    /// </summary>
    private static TUIButton Button(SceneObject debug, string name) =>
        debug.Transform.Find(name == "Close" ? "Canvas/Menu/Card/Close" : $"Canvas/Menu/Card/Buttons/{name}")!.SceneObject.GetComponent<TUIButton>()!;

    /// <summary>
    /// The fingers go down before the first step, so that one frame sees them together. They are
    /// lifted before the second step, so that the next call counts as a new gesture.
    /// </summary>
    private void Fingers(int count)
    {
        for (var finger = 0; finger < count; finger++)
        {
            Host.Press(new Vector2(100 + (50 * finger), 100), finger);
        }

        Step();
        for (var finger = 0; finger < count; finger++)
        {
            Host.Release(new Vector2(100 + (50 * finger), 100), finger);
        }

        Step();
    }
}
