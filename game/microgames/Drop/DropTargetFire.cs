/*
 * Each hit is passed to the base class's listener first; then, if animation is wanted, flames and
 * collider shrink towards the share of hits still to come, and the hit that reaches the total also
 * starts the smoke.
 */
namespace SundrelQuest;

/// <summary>A fire that shrinks with every splash and, put out, leaves a curl of smoke.</summary>
public class DropTargetFire : DropTarget
{
    public const float SCALE_DOWN_TIME = 0.5f;
    public const float SMOKE_FADE_IN_TIME = 1f;
    public const string SMOKE_START = "SmokeStart";
    public const string SMOKE_LOOP = "SmokeLoop";

    [Saved] public SceneObject? m_FireScaleTarget { get; set; }

    /// <summary>Shrinks in height with the flames, so that later drops must land on what is left.</summary>
    [Saved] public SceneObject? m_ColliderScaleTarget { get; set; }

    [Saved] public ClipPlayer? m_Smoke { get; set; }

    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
        base.OnTargetHit(currentNbHits, totalAmountHits, playAnimation);
        if (!playAnimation)
        {
            return;
        }

        // The count already includes this hit: 1 of 4 leaves 0.75, 4 of 4 leaves 0. The Max keeps
        // a total of zero from dividing by zero.
        var left = 1f - (float)currentNbHits / Math.Max(totalAmountHits, 1);
        m_FireScaleTarget.OrNull()?.Transform.ScaleTo(new Vector3(left, left, 1f), SCALE_DOWN_TIME);
        if (m_ColliderScaleTarget.OrNull()?.Transform is { } collider)
        {
            // Width stays as it is, so a low fire is still as wide to hit.
            collider.ScaleTo(new Vector3(collider.LocalScale.X, left, 1f), SCALE_DOWN_TIME);
        }

        if (currentNbHits >= totalAmountHits && m_Smoke.Exists())
        {
            StartSmoke(m_Smoke);
        }
    }

    private void StartSmoke(ClipPlayer smoke)
    {
        smoke.SceneObject.SetActive(true);
        var renderers = smoke.GetComponentsInChildren<Renderer>(includeInactive: true).ToList();
        foreach (var renderer in renderers)
        {
            // Alpha starts at zero so that the fade below brings the smoke in from nothing instead
            // of popping.
            renderer.Material.Color = renderer.Material.Color with { A = 0f };
        }

        smoke.Play(SMOKE_START);
        smoke.Queue(SMOKE_LOOP);
        this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderers.Cast<Renderer?>().ToList(), 1f, SMOKE_FADE_IN_TIME));
    }
}
