using Tolvo.Flow;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Whether the screen on top is drawn over the screens under it: a thing of a screen below that the same camera draws
/// nearer than a thing of the top screen may cover it, as a level's foreground covered the friends' banners of a choice
/// opened over it.
/// </summary>
internal static class LayerCheck
{
    /// <summary>Beyond this many, the things drawn over the screen are only counted.</summary>
    private const int MaxNamed = 3;

    /// <summary>What of the scenes of the other open screens is drawn over the top one, a few named, with how many in all.</summary>
    public static List<string> DrawnOver(View top)
    {
        var own = Drawn(top.SceneObject.Scene).ToList();
        List<string> over = [];
        foreach (var scene in Scenes.FindAll<View>().Where(view => view.IsLive).Select(view => view.SceneObject.Scene).Distinct())
        {
            foreach (var below in scene == top.SceneObject.Scene ? [] : Drawn(scene))
            {
                if (own.FirstOrDefault(mine => Covers(below, mine)) is { } covered)
                {
                    over.Add($"{Sight.PathOf(below.SceneObject)} over {Sight.PathOf(covered.SceneObject)}");
                }
            }
        }

        var named = over.Distinct(StringComparer.Ordinal).ToList();
        return named.Count <= MaxNamed ? named : [.. named.Take(MaxNamed), $"and {named.Count - MaxNamed} more"];
    }

    /// <summary>What the scene of a screen draws on the screen: everything it holds, such as a level loaded beside its view.</summary>
    private static IEnumerable<Renderer> Drawn(Scene? scene) => (scene?.Roots ?? [])
        .SelectMany(root => root.GetComponentsInChildren<Renderer>())
        .Where(renderer => renderer.IsLive && Sight.CameraFor(renderer.SceneObject.Layer) is not null);

    /// <summary>
    /// Whether the one is drawn after the other by the same camera. Where they lie on the screen is left aside: what covers
    /// a screen in one moment or at one shape, as a foreground that scrolls by, may miss it in another.
    /// </summary>
    private static bool Covers(Renderer one, Renderer other) =>
        one.Bounds.Center.Z < other.Bounds.Center.Z && Sight.CameraFor(one.SceneObject.Layer) == Sight.CameraFor(other.SceneObject.Layer);
}
