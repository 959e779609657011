/*
 * Counts pieces as they snap home and reveals a hidden renderer at the last one. OnCreate hides it
 * and subscribes OnDraggedToTarget to each piece; when the count matches the list, the reveal
 * animations play and Reveal shows the renderer after its delay.
 */
using System.Collections;

namespace SundrelQuest;

/// <summary>An object that appears once every piece it needs has been dragged home.</summary>
public class FinalAssetRequirements : Component
{
    private Renderer? m_Asset;
    private int m_SuccessfulDragCount;

    [Saved] public List<DragToTargetItem> m_RequirementsForActivation { get; set; } = [];

    [Saved] public List<ClipPlayer> m_RevealAnimations { get; set; } = [];

    [Saved] public float m_RevealDelay { get; set; }

    public void OnDraggedToTarget()
    {
        m_SuccessfulDragCount++;
        // With three pieces the first two snaps return here and the third goes on; a fourth would
        // not match either, so the reveal starts once.
        if (m_SuccessfulDragCount != m_RequirementsForActivation.Count)
        {
            return;
        }

        m_RevealAnimations.ForEach(player => player.Play());
        this.StartStoppableRoutine(Reveal());
    }

    protected override void OnCreate()
    {
        m_Asset = GetComponentInChildren<Renderer>();
        // With no pieces to wait for, the object is left visible.
        if (m_RequirementsForActivation.Count == 0 || m_Asset is null)
        {
            return;
        }

        m_Asset.Enabled = false;
        m_SuccessfulDragCount = 0;
        m_RequirementsForActivation.ForEach(item => item.OnSnapComplete += OnDraggedToTarget);
    }

    private IEnumerator Reveal()
    {
        if (m_RevealDelay > 0f)
        {
            yield return new WaitSeconds(m_RevealDelay);
        }

        m_Asset?.Enabled = true;
        // The targets go in the same step as the renderer appears, so it takes their place without
        // a gap.
        m_RequirementsForActivation.ForEach(item => item.m_TargetSprite?.SceneObject.SetActive(false));
    }
}
