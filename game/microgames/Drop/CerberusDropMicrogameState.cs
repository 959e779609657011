using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Rocks dropped on the three-headed boss: each target can be struck once, and each strike beats the nearest head still standing.</summary>
public class CerberusDropMicrogameState : DropMicrogameState
{
    [Saved] public List<CerberusHead> m_CerberusHeads { get; set; } = [];

    [Saved] public ClipPlayer? m_BodyAnimation { get; set; }

    [Saved] public string m_IdleAnimationName { get; set; } = "";

    /// <summary>Where the character goes back to at the end.</summary>
    [Saved] public Transform? m_EndZibbetTransform { get; set; }

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext is { } context && m_EndZibbetTransform.Exists() && context.ZibbetTransform.Exists())
        {
            context.ZibbetTransform.Position = m_EndZibbetTransform.Position;
        }

        if (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.DROP) is DropSkinComponent skin)
        {
            foreach (var target in skin.DropTargets.Where(target => target.Exists()))
            {
                target.OnHit += OnTargetHit;
            }
        }
    }

    /// <summary>The struck target is switched off and the nearest head not yet beaten takes the blow.</summary>
    public void OnTargetHit(DropTarget dropTarget)
    {
        dropTarget.IsEnabled = false;
        CerberusHead? nearest = null;
        var best = float.MaxValue;
        foreach (var head in m_CerberusHeads.Where(head => head.Exists() && !head.IsHit))
        {
            var distance = Vector3.Distance(head.Transform.Position, dropTarget.Transform.Position);
            if (distance < best)
            {
                (nearest, best) = (head, distance);
            }
        }

        nearest?.Hit(m_BodyAnimation);
    }
}
