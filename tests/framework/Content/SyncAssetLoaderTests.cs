/*
 * Covers loading by key without waiting: SyncAssetLoader's readiness, its cache and releases, the
 * handle that adds cancelling to an asynchronous load, and the provider that opens bundles. The
 * constructor restarts the runtime with launch hooks on, and the loader becomes ready only after a
 * frame, so tests that use its loads call Step first. Failures are read from Problems, which
 * gathers logged messages during a test.
 */
using Tolvo.Content;
using Tolvo.Initialization;

namespace Tolvo.Tests.Content;

public sealed class SyncAssetLoaderTests : EngineTest
{
    public SyncAssetLoaderTests()
    {
        AddContent("Prefabs/Crate.yaml", "{position: [5, 0, 0]}");
        InitializationSceneLoader.IsEnabled = false;
        // The options are changed before Restart so that the restarted runtime sees them.
        Options = Options with { RunsLaunchHooks = true };
        Restart();
    }

    [Fact]
    public void LoadsWaitForTheKeyedAssetsToBeReady()
    {
        Assert.Equal("SyncAssetLoader is not yet initialized.",
            Assert.Throws<InvalidOperationException>(() => SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Crate")).Message);

        Step();

        Assert.True(SyncAssetLoader.Ready);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => SyncAssetLoader.LoadAsset<SceneObject>(null!)).ParamName);
    }

    [Fact]
    public void AKeyIsLoadedOnceAndAFailureIsRememberedUntilReleased()
    {
        Step();
        var crate = SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Crate");
        Assert.Same(crate, SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Crate"));

        Assert.Null(SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Missing"));
        Assert.Null(SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Missing"));
        // The second request for the missing key returns null from memory and logs nothing more.
        Assert.Single(Problems);

        SyncAssetLoader.Release("Prefabs/Missing");
        SyncAssetLoader.Release("Prefabs/Never");
        Assert.Null(SyncAssetLoader.LoadAsset<SceneObject>("Prefabs/Missing"));
        // Releasing the key forgets its failure, so the next load tries and logs again. Releasing
        // a key that was never loaded adds no message.
        Assert.Equal(2, Problems.Length);
    }

    [Fact]
    public void AReleasedCopyIsDestroyed()
    {
        Step();
        var parent = new SceneObject("Shelf").Transform;

        var copy = SyncAssetLoader.Instantiate("Prefabs/Crate", parent)!;
        Assert.Equal(parent, copy.Transform.Parent);

        // Release takes the key, not the copy, yet destroys the object instantiated from it; the
        // check follows a frame step.
        SyncAssetLoader.Release("Prefabs/Crate");
        Step();
        Assert.False(copy.Exists());
    }

    [Fact]
    public void ACancelledLoadIsReleasedAndNeverReportsCompletion()
    {
        var events = new List<string>();
        CancelableAsyncOperationHandle<SceneObject> handle = Addressables.InstantiateAsync("Prefabs/Crate");
        handle.Completed += _ => events.Add("completed");
        handle.Cancelled += cancelled => events.Add($"cancelled {cancelled.IsValid}");

        handle.Cancel();
        // The repeated cancel must have no effect: one event is expected, and the handle is
        // already invalid when its listener runs.
        handle.Cancel(isDestructive: true);
        Step(2);

        Assert.Equal(["cancelled False"], events);
        // The crate's x of 5 serves as its mark when looking for a copy left in the scenes.
        Assert.DoesNotContain(Scenes.FindAll<Transform>(), found => found.Position.X == 5f);
        Assert.Equal("handle", Assert.Throws<ArgumentException>(() => new CancelableAsyncOperationHandle<SceneObject>(null!)).ParamName);
    }

    [Fact]
    public void ACompletedLoadCanBeCancelledDestructively()
    {
        CancelableAsyncOperationHandle<SceneObject> handle = Addressables.InstantiateAsync("Prefabs/Crate");
        SceneObject? copy = null;
        // The copy is kept aside on completion so that it can still be checked after the handle is
        // cancelled.
        handle.Completed += done => copy = done.Result;
        Step(2);

        handle.Cancel(isDestructive: true);
        Step();

        Assert.NotNull(copy);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void BundlesThatCannotBeOpenedAreLoggedAndReleasedQuietly()
    {
        var provider = new SyncBundleProvider();
        var request = new ProvideHandle(new ResourceLocation("Voices", Path.Combine(DataFolder, "Voices.bundle")));

        // The test creates no bundle at this path, so opening fails with a logged error, and
        // releasing the null result gives a warning instead of an exception.
        provider.Provide(request);
        provider.Release(request.Location, null);

        Assert.False(request.Succeeded);
        Assert.Equal([$"[Error] the bundle failed {request.Location.InternalId}",
            $"[Warning] Releasing null asset bundle from location {request.Location.InternalId}.  This is an indication that the bundle failed to load."],
            Problems);
        Assert.Equal("location", Assert.Throws<ArgumentNullException>(() => provider.Release(null!, null)).ParamName);
    }
}
