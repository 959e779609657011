using System.Collections;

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
    public static IEnumerator Prepare(IEnumerable<SceneObject?> objects)
    {
        Renderer[] renderers = [.. objects.Where(item => item.Exists())
            .SelectMany(item => item!.GetComponentsInChildren<Renderer>(includeInactive: true))];
        for (var waited = 0f; !Graphics.Prepare(renderers) && waited < MOST_SECONDS_PREPARING; waited += Time.UnscaledDelta)
        {
            yield return null;
        }
    }
}
