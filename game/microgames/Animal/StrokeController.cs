using Tolvo.Audio;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>
/// Judges the child's tracing of a symbol: each stroke lights the checkpoints it passes in order, is cut when it leaves
/// the symbol's outline or jumps along the line, and when the finger lifts either completes the symbol or is wiped away.
/// </summary>
public class StrokeController : SubjectObserver, ITouchable
{
    public const string PERCENTAGE_NODES_FOR_SUCCESS_CONFIG_KEY = "Microgame_Animal_RatioNodesForSuccess";

    private readonly List<CheckPointNode> m_HitCheckPoints = [];
    private readonly List<ColliderHit> m_RayHits = [];
    private TouchableComponent? m_TouchableComponent;
    private AnimalSymbol? m_Symbol;
    private CheckPointNode? m_LastCheckPoint;
    private bool m_StrokeIsValid;
    private bool m_StrokeInBounds;

    public enum eStrokeState
    {
        SYMBOL_SUCCESS,
        SYMBOL_FAIL,
    }

    [Saved] public FingerTracker? FingerTracker { get; set; }

    [Saved] public HandHint? Hint { get; set; }

    [Saved] public AudioClip? TracingSFXLoop { get; set; }

    [Saved] public AudioClip? TracingSFXEnd { get; set; }

    /// <summary>The hint's hand's size beside the symbol's size in the world, so that the hand grows and shrinks with it.</summary>
    [Saved] public float HintHandScale { get; set; } = 1f;

    /// <summary>The share of a symbol's checkpoints that must be lit for it to count as traced.</summary>
    [Saved] public float RatioNodesForSuccess { get; set; } = 0.7f;

    public bool IsInitialized => m_Symbol.Exists();

    public AnimalSymbol? Symbol => m_Symbol.OrNull();

    /// <summary>Whether the stroke under way still counts.</summary>
    public bool StrokeIsValid => m_StrokeIsValid;

    public IReadOnlyList<CheckPointNode> HitCheckPoints => m_HitCheckPoints;

    private Symbol? Layout => Symbol?.ActiveSymbol;

    /// <summary>Takes a new symbol to trace, forgetting every stroke of the one before, and arms the hint.</summary>
    public void Initialize(AnimalSymbol? symbol)
    {
        // The last symbol's checkpoints are gone with it: a first stroke judged against them would be cut at once.
        m_LastCheckPoint = null;
        m_HitCheckPoints.Clear();
        m_StrokeIsValid = false;
        m_Symbol = symbol;
        GenericFunctions.InitializeHint(eMicrogame.ANIMAL, Hint.OrNull(), OnHintStarted);
        StartHint(false);
    }

    public void StartHint(bool immediate = false)
    {
        if (Hint.OrNull() is not { } hint || IsSymbolComplete() || Layout?.Path is not { } path)
        {
            return;
        }

        hint.StartHint(new Dictionary<string, object?>
        {
            [SinglePathHint.PARAM_IMMEDIATE] = immediate,
            [SinglePathHint.PARAM_NODES] = path.Points.Select(path.Transform.TransformPoint).ToList(),
            // The hand keeps its size beside the symbol, which squarer screens lay out smaller, so as not to cover its path.
            [SinglePathHint.PARAM_HAND_SIZE] = HintHandScale * Math.Abs(path.Transform.WorldScale.X),
        });
    }

    public void StopHint() => Hint.OrNull()?.StopHint();

    /// <summary>Forgets the symbol, so that touches are no longer taken.</summary>
    public void Reset()
    {
        m_Symbol = null;
        m_LastCheckPoint = null;
        StopHint();
    }

    /// <summary>Whether enough of the layout's checkpoints are lit, those of earlier strokes included.</summary>
    public bool IsSymbolComplete()
    {
        var nodes = Layout?.Nodes;
        if (nodes is not { Count: > 0 })
        {
            return false;
        }

        var lit = nodes.Count(node => node.Exists() && node.State == CheckPointNode.eState.ACTIVE);
        return RatioNodesForSuccess <= lit / (float)nodes.Count;
    }

    /// <summary>The tracing shimmer, on while a finger paints the symbol.</summary>
    public void PlayTracingSFX(bool play) => AudioManager.Instance?.SetLoopPlaying(play, null, TracingSFXLoop, TracingSFXEnd);

    public bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (Layout is not { CanDraw: true } layout)
        {
            return false;
        }

        StopHint();
        MoveFinger(touchEvent, isJump: true);
        (m_StrokeIsValid, m_StrokeInBounds) = (true, false);
        if (layout.Canvas.OrNull() is { } canvas)
        {
            canvas.IsEnabled = true;
            canvas.OnTouchBegan(touchEvent);
        }

        PlayTracingSFX(true);
        NotifyObservers(TouchableComponentState.TouchBegan);
        return true;
    }

    public void OnTouchMoved(TouchEvent touchEvent)
    {
        if (Layout is not { CanDraw: true } layout || !m_StrokeIsValid)
        {
            return;
        }

        MoveFinger(touchEvent, isJump: false);
        var inBounds = layout.BoundaryCollider.OrNull() is { } bounds && bounds.IsTouching(FingerTracker.OrNull()?.FingerCollider);
        if (m_StrokeInBounds && !inBounds)
        {
            // The finger has left the symbol: the stroke stops painting at once, and counts no more checkpoints.
            m_StrokeIsValid = false;
            if (layout.Canvas.OrNull() is { IsEnabled: true } canvas)
            {
                canvas.OnTouchEnded(touchEvent);
                canvas.IsEnabled = false;
                PlayTracingSFX(false);
            }
        }

        m_StrokeInBounds = inBounds;
        layout.Canvas.OrNull()?.OnTouchMoved(touchEvent);
        NotifyObservers(TouchableComponentState.TouchMoved);
    }

    public void OnTouchEnded(TouchEvent touchEvent)
    {
        // Checkpoints the last move swept over count before the stroke is judged.
        FingerTracker.OrNull()?.Announce();
        if (IsSymbolComplete())
        {
            NotifyObservers(eStrokeState.SYMBOL_SUCCESS);
            StopHint();
        }
        else
        {
            RollBackStroke();
        }

        m_StrokeIsValid = false;
        if (Layout?.Canvas.OrNull() is { IsEnabled: true } canvas)
        {
            canvas.OnTouchEnded(touchEvent);
        }

        PlayTracingSFX(false);
        StartHint(false);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (args is not CheckPointNode node || !m_StrokeIsValid)
        {
            return;
        }

        if (m_LastCheckPoint.OrNull() is not { } last || last.Neighbors.Contains(node))
        {
            m_LastCheckPoint = node;
            m_HitCheckPoints.Add(node);
            return;
        }

        m_StrokeIsValid = CheckIfNeighborMissed(node);
        if (Layout?.Canvas.OrNull() is { } canvas)
        {
            canvas.IsEnabled = m_StrokeIsValid;
        }
    }

    /// <summary>
    /// A checkpoint reached past the last one is fine when every checkpoint in between is a neighbour of both (the finger
    /// went quickly along the line), and cuts the stroke when the way crosses another part of the symbol.
    /// </summary>
    public bool CheckIfNeighborMissed(CheckPointNode node)
    {
        var last = m_LastCheckPoint!;
        var (from, to) = (node.Transform.Position, last.Transform.Position);
        var distance = Vector3.Distance(from, to);
        if (distance > 0f)
        {
            Colliders.CastRay(new Ray(from, Vector3.Normalize(to - from)), m_RayHits, distance);
        }
        else
        {
            m_RayHits.Clear();
        }

        foreach (var hit in m_RayHits)
        {
            // The two ends of the way are on it by their nature; only what lies between them is judged.
            if (hit.Collider.GetComponent<CheckPointNode>() is not { } between || between == node || between == last)
            {
                continue;
            }

            if (!node.Neighbors.Contains(between) || !last.Neighbors.Contains(between))
            {
                return false;
            }

            if (between.State == CheckPointNode.eState.INACTIVE)
            {
                between.State = CheckPointNode.eState.ACTIVE;
                m_HitCheckPoints.Add(node);
            }
        }

        m_LastCheckPoint = node;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
        FingerTracker.OrNull()?.RegisterObserver(this);
        RatioNodesForSuccess = ConfigurationManager.Instance.GetFloatValue(PERCENTAGE_NODES_FOR_SUCCESS_CONFIG_KEY, RatioNodesForSuccess);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.UnregisterTouchComponent();
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
        FingerTracker.OrNull()?.UnregisterObserver(this);
        PlayTracingSFX(false);
    }

    private void OnHintStarted() => NotifyObservers(VoiceoverEventHandler.BuildParameters(BaseMicrogame.EVENT_MICROGAME_HINT, null));

    /// <summary>A stroke that did not finish the symbol takes back its checkpoints and its paint, and the hint returns.</summary>
    private void RollBackStroke()
    {
        foreach (var node in m_HitCheckPoints.Where(node => node.Exists()))
        {
            node.State = CheckPointNode.eState.INACTIVE;
        }

        m_HitCheckPoints.Clear();
        m_LastCheckPoint = null;
        Layout?.Canvas.OrNull()?.Clear();
        StartHint(false);
    }

    private void MoveFinger(TouchEvent touchEvent, bool isJump)
    {
        if (FingerTracker.OrNull() is not { } tracker)
        {
            return;
        }

        var world = TouchableObstacle.WorldPoint(touchEvent);
        tracker.MoveTo(new Vector3(world, Transform.Position.Z), isJump);
    }
}
