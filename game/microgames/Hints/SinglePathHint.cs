using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A hand that presses and drags along one curve, such as from a thing to where it should go.</summary>
public class SinglePathHint : HandHint
{
    public const string PARAM_IMMEDIATE = "immediate";
    public const string PARAM_ISLOCAL = "islocal";
    public const string PARAM_NODES = "nodeList";

    /// <summary>The hand's size beside its own, for a curve over something drawn smaller on some screens; 1 if left out.</summary>
    public const string PARAM_HAND_SIZE = "handSize";

    private float m_HandSize = 1f;

    [Saved] public float m_MovementSpeed { get; set; } = 300f;

    /// <summary>The step between the samples of the curve that the hand walks.</summary>
    [Saved] public float m_BezierRatio { get; set; } = 0.01f;

    /// <summary>How high the curve arches between two nodes.</summary>
    [Saved] public float m_ArcApex { get; set; } = 180f;

    [Saved] public BezierPath? m_Bezier { get; set; }

    /// <summary>
    /// Lays the curve through "nodeList" (in the hint's space, shifted by the centred offset unless "islocal"), sizes the
    /// hand by "handSize", then arms the hint.
    /// </summary>
    public override void StartHint(IReadOnlyDictionary<string, object?> parameters)
    {
        var place = Transform.Position;
        m_CenteredOffset = m_CenteredOffset with { Z = place.Z };
        Transform.Position = Vector3.Zero;
        if (parameters.GetValueOrDefault(PARAM_NODES) is IReadOnlyList<Vector3> nodes)
        {
            if (nodes.Count < 2)
            {
                return;
            }

            LayPath(nodes);
        }

        m_HandSize = parameters.GetValueOrDefault(PARAM_HAND_SIZE) is float size ? size : 1f;

        // A smaller hand stands nearer the curve, so that its fingertip still lands on it.
        var offset = m_CenteredOffset with { X = m_CenteredOffset.X * m_HandSize, Y = m_CenteredOffset.Y * m_HandSize };
        Transform.Position = parameters.GetValueOrDefault(PARAM_ISLOCAL) is true ? place : offset;
        StartHint(parameters.GetValueOrDefault(PARAM_IMMEDIATE) is true);
    }

    public override void StartHint()
    {
        StopHint();
        m_IsPlaying = true;
        KeepUnitScale();
        SizeHand();
        Hint();
    }

    protected override void Hint()
    {
        if (Bezier is not { } bezier)
        {
            return;
        }

        bezier.PreCalculatePoints();
        if (Hand is { } hand)
        {
            hand.Transform.Position = bezier.GetPointOnPath(0f, Space.World);
        }

        ShowHand(true);
        Play(ANIM_NAME_TOUCH_START, ANIM_NAME_TOUCHING);
        StartPhase(m_TimerTime, OnHintStarted);
    }

    protected override void OnHintStarted()
    {
        base.OnHintStarted();
        StartTrail();
        if (Bezier is { } bezier && Hand is { } hand)
        {
            hand.Transform.MoveAlong(Samples(bezier, m_BezierRatio), m_MovementSpeed).BySpeed().Eased(Ease.Linear)
                .WhenUpdated(OnHintUpdated).WhenDone(OnHintDone);
        }
    }

    protected override void OnHintDone()
    {
        Play(ANIM_NAME_TOUCH_END, ANIM_NAME_IDLE);
        m_ParticleTrail?.Stop();
        StartPhase(m_TimerTime, LoopHint);
    }

    protected override void LoopHint()
    {
        ShowHand(false);
        base.OnHintDone();
        if (m_IsLooping)
        {
            base.LoopHint();
        }
        else
        {
            StopHint();
        }
    }

    /// <summary>The curve's points at every step of the ratio below 1, in the world.</summary>
    internal static List<Vector3> Samples(BezierPath bezier, float step)
    {
        // Shares of the way are shares of the length, which a curve written by hand does not carry.
        bezier.UpdateLength();

        var points = new List<Vector3>();
        for (var ratio = 0f; ratio < 1f; ratio += MathF.Max(step, 0.001f))
        {
            points.Add(bezier.GetPointOnPath(ratio, Space.World));
        }

        return points;
    }

    /// <summary>
    /// Sizes the hand alone: the curve is laid in the hint's own space, so scaling the hint would shrink the curve with it
    /// and the hand would trace a smaller shape than the one it shows.
    /// </summary>
    private void SizeHand()
    {
        if (Hand is { } hand)
        {
            hand.Transform.LocalScale = m_StartScale with { X = m_StartScale.X * m_HandSize, Y = m_StartScale.Y * m_HandSize };
        }
    }

    private BezierPath? Bezier => (m_Bezier ??= GetComponentInChildren<BezierPath>(includeInactive: true)).OrNull();

    /// <summary>Writes the nodes over the curve's first points; two or three nodes make an arch.</summary>
    private void LayPath(IReadOnlyList<Vector3> nodes)
    {
        var bezier = Bezier ?? SceneObject.AddComponent<BezierPath>();
        m_Bezier = bezier;
        while (bezier.Points.Count >= 5 && bezier.Points.Count > nodes.Count)
        {
            bezier.Reduce();
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            if (i < bezier.Points.Count)
            {
                bezier.Points[i] = nodes[i];
            }
            else
            {
                bezier.Points.Add(nodes[i]);
            }
        }

        if (nodes.Count > 3)
        {
            bezier.UpdateLength();
        }
        else
        {
            GenericFunctions.GenerateFourPointBezier(bezier, nodes, m_ArcApex, Space.Self);
        }
    }
}
