/*
 * Runs an AutoLoader beside a Loader on one object and records what it announces through two
 * channels: notifications to observers and the ItemLoaded event. Both write to the same list,
 * which each test compares after stepping frames. Make attaches the two listeners after the object
 * is built, so only later announcements are recorded.
 */
using Tolvo.Content;
using Tolvo.Core;

namespace Tolvo.Tests.Content;

public sealed class AutoLoaderTests : EngineTest, IObserver
{
    private readonly List<string> _heard = [];

    public AutoLoaderTests() => AddContent("Prefabs/Crate.yaml", "{position: [5, 0, 0]}");

    void IObserver.OnNotify(ISubject subject, object? args)
    {
        var notification = (Notification)args!;
        _heard.Add($"{notification.Key} {Named(notification.Args[0])}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCopyIsAnnouncedAtTheEndOfTheFrameWithTheLastOne(bool loadAsync)
    {
        var auto = Make($"nbToLoad: 3, loadAsync: {loadAsync.ToString().ToLowerInvariant()}");

        Step(3);

        // Three copies give six entries, three from each channel, and all of them name the last
        // copy. Sorting leaves the order between the channels unchecked.
        Assert.Equal(3, auto.Transform.ChildCount);
        var last = Named(auto.GeneratedObject);
        Assert.Equal([.. Enumerable.Repeat($"AUTO_LOAD_COMPLETE {last}", 3), .. Enumerable.Repeat($"loaded {last}", 3)], _heard.Order());
    }

    [Fact]
    public void APausedAppHearsOnlyOnceItResumes()
    {
        Runtime.SetPaused(true);
        Make("{}");
        Step(3);
        Assert.Empty(_heard);

        Runtime.SetPaused(false);
        Step();

        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void ATriggeredLoadTellsOnlyItsListenersAndAtOnce()
    {
        var auto = Make("forceTemplateToParentScaleAndPosition: true, forcePosition: false, deactivateGeneratedObjectOnLoad: true");
        Step();
        // Drops the entries of the load made at start, so that what remains comes from the trigger
        // alone.
        _heard.Clear();

        auto.TriggerAutoLoad();

        Assert.Equal([$"loaded {Named(auto.GeneratedObject)}"], _heard);
        // The 5 is the template's own position, kept because forcePosition is false.
        Assert.Equal((false, 5f), (auto.GeneratedObject!.IsActive, auto.GeneratedObject.Transform.LocalPosition.X));
        Step();
        Assert.Single(_heard);
    }

    /// <summary>
    /// The hash code tells apart copies that share a name.
    /// </summary>
    private static string Named(object? copy) => copy is SceneObject found ? $"{found.Name}#{found.GetHashCode()}" : "nothing";

    private AutoLoader Make(string fields)
    {
        // Trim lets a caller pass {} for no extra fields, but it would also strip the closing
        // brace of a nested map at the end.
        var auto = Build($$$"""
            Loader: {assetPathList: {Crate: Prefabs/Crate.prefab}}
            AutoLoader: {resourceToLoad: Crate, {{{fields.Trim('{', '}')}}}}
            """).GetComponent<AutoLoader>()!;
        auto.RegisterObserver(this);
        auto.ItemLoaded += copy => _heard.Add($"loaded {Named(copy)}");
        return auto;
    }
}
