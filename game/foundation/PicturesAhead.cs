using System.Collections;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>Readies on the card the pictures of objects about to come in at once, so that the frame that shows them need not copy them.</summary>
public static class PicturesAhead
{
    /// <summary>The longest that the pictures are asked for, should they never be ready.</summary>
    private const float MOST_SECONDS_PREPARING = 5f;

    /// <summary>
    /// Asks the card for the pictures of the objects, shown or not yet, until it holds them or a few seconds have gone:
    /// their pages are too large to copy in the frame that shows them.
    /// </summary>
    public static IEnumerator Prepare(IEnumerable<SceneObject?> objects) => Prepare(objects.Select(shown => (shown, 1f)));

    /// <summary>
    /// The same for objects each drawn at a scale of its own: a template's copy is drawn at the scale of what it is placed
    /// under, and its pictures are asked for at the sharpness that copy will need.
    /// </summary>
    public static IEnumerator Prepare(IEnumerable<(SceneObject? Shown, float Scale)> objects)
    {
        var groups = GroupsOf(objects);
        for (var waited = 0f; !AreReady(groups) && waited < MOST_SECONDS_PREPARING; waited += Time.UnscaledDelta)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Asks the card for the pictures of the objects in every frame while they are wanted, once ready as much as before: a
    /// copy made ahead that no frame has drawn yet goes with the next scene to close, such as the choice of a microgame,
    /// unless it is still asked for.
    /// </summary>
    public static IEnumerator Keep(IEnumerable<(SceneObject? Shown, float Scale)> objects, Func<bool> isWanted)
    {
        var groups = GroupsOf(objects);
        while (isWanted())
        {
            AreReady(groups);
            yield return null;
        }
    }

    /// <summary>
    /// The templates that the loaders under an object place copies of, each with the scale the copies are drawn at: that of
    /// the object's own, times the loader's within it.
    /// </summary>
    public static IEnumerable<(SceneObject? Shown, float Scale)> LoadedUnder(SceneObject? root, float scale = 1f) =>
        (root.OrNull()?.GetComponentsInChildren<Loader>(includeInactive: true) ?? [])
            .SelectMany(loader => loader.Templates().Select(template => ((SceneObject?)template, scale * loader.Transform.WorldScale.X)));

    private static (Renderer[] Renderers, float Scale)[] GroupsOf(IEnumerable<(SceneObject? Shown, float Scale)> objects) =>
        [.. objects.Where(pair => pair.Shown.Exists()).Select(pair => (pair.Shown!.GetComponentsInChildren<Renderer>(includeInactive: true), pair.Scale))];

    /// <summary>
    /// Asks for every group's pictures, even once one is found not ready: all are decoded meanwhile, rather than each only
    /// once those before it are on the card.
    /// </summary>
    private static bool AreReady((Renderer[] Renderers, float Scale)[] groups)
    {
        var isReady = true;
        foreach (var (renderers, scale) in groups)
        {
            isReady &= Graphics.Prepare(renderers, scale: scale);
        }

        return isReady;
    }
}
