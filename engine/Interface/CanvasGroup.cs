namespace Tolvo.Engine;

/// <summary>Fades, locks or lets touches through a whole branch of a canvas at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>The opacity multiplied into every graphic of the branch, from 0 to 1.</summary>
    [Saved] public float Alpha { get; set; } = 1f;

    /// <summary>When off, no control in the branch takes input.</summary>
    [Saved] public bool Interactable { get; set; } = true;

    /// <summary>When off, touches pass through the branch's graphics.</summary>
    [Saved] public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When on, groups above do not change this branch.</summary>
    [Saved] public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above an object let its controls take input.</summary>
    public static bool AllowsInteraction(SceneObject owner) => Walk(owner, static group => group.Interactable);

    /// <summary>Whether the groups at and above an object let touches hit its graphics.</summary>
    public static bool AllowsRaycasts(SceneObject owner) => Walk(owner, static group => group.BlocksRaycasts);

    /// <summary>The product of the alphas of the groups at and above an object.</summary>
    public static float AlphaOf(SceneObject owner)
    {
        var alpha = 1f;
        for (Transform? at = owner.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is { IsLive: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    private static bool Walk(SceneObject owner, Func<CanvasGroup, bool> allows)
    {
        for (Transform? at = owner.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is { IsLive: true } group)
            {
                if (!allows(group))
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
