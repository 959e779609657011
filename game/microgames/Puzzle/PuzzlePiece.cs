using System.Globalization;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>
/// One band of the puzzle: a four-sided drum showing the same band of four pictures, turned by dragging it sideways or by
/// swiping, and resting on the face nearest to where it is let go.
/// </summary>
public class PuzzlePiece : SubjectObserver, ITouchable
{
    public static readonly float[] FACE_ROTATIONS = [0f, 90f, 180f, 270f];
    public const float ROTATION_TIME = 0.5f;

    /// <summary>Degrees of turn per world unit of drag.</summary>
    public const float SWIPE_SPEED_FACTOR = 0.45f;

    public const int TOTAL_NB_PIECE_SPRITES = 12;
    public const string PIECE_NAME = "{0}{1}_piece{2}";

    private TouchableComponent? m_TouchableComponent;
    private Tween? m_RotationTween;
    private bool m_LockCorrectPiece;
    private int m_CurrentIndex;
    private bool m_IsLocked;
    private bool m_IsRotating;
    private Vector3 m_LastTouchPosition;

    /// <summary>What the piece states it is in; the payload of its notifications.</summary>
    public enum ePieceState
    {
        ROTATING = 0,
        CORRECT = 1,
        INCORRECT = 2,
    }

    /// <summary>Hears quick flicks over the band; it lies just behind the band, so it hears a release before the band does.</summary>
    [Saved] public SwipeDetector? m_SwipeDetector { get; set; }

    /// <summary>The drum, turned about its upright axis.</summary>
    [Saved] public Transform? m_RotationObject { get; set; }

    /// <summary>The four sides, in the order of <see cref="FACE_ROTATIONS"/>; the first shows the goal picture.</summary>
    [Saved] public List<CubeFace> m_CubeFaces { get; set; } = [];

    [Saved] public FlickHandHint? m_SwipeHint { get; set; }

    /// <summary>The way the hint's hand flicks towards.</summary>
    [Saved] public Transform? m_HintEndAnchor { get; set; }

    /// <summary>The warm rim shown while the band is locked.</summary>
    [Saved] public SceneObject? m_PieceLockedGlow { get; set; }

    public FlickHandHint? SwipeHint => m_SwipeHint.OrNull();

    /// <summary>The face shown, 0 to 3.</summary>
    public int CurrentIndex => m_CurrentIndex;

    public bool IsCorrectPiece => m_CurrentIndex == 0;

    public bool IsLocked => m_IsLocked;

    public bool IsRotating => m_IsRotating;

    /// <summary>The drum's turn about its upright axis, in degrees from 0 to 360.</summary>
    public float Angle => m_RotationObject.OrNull()?.LocalEulerAngles.Y ?? 0f;

    /// <summary>The name of a strip's sprite: strip s (from 1, top to bottom) of picture p (from 1).</summary>
    public static string StripName(string itemName, int picture, int strip) =>
        string.Format(CultureInfo.InvariantCulture, PIECE_NAME, itemName, picture, strip);

    /// <summary>Lays each strip of a column under the one before, its top edge 1 unit up into the other so no seam shows.</summary>
    public static void StackStrips(IReadOnlyList<SpriteRenderer> strips)
    {
        for (var j = 1; j < strips.Count; j++)
        {
            var (previous, strip) = (strips[j - 1], strips[j]);
            var position = strip.Transform.Position;
            strip.Transform.Position = position with { Y = previous.Bounds.Min.Y - (strip.Bounds.Max.Y - position.Y) + 1f };
        }
    }

    /// <summary>Keeps whether a right band locks, and starts on a wrong face, quietly, before anyone listens.</summary>
    public void Init(bool lockCorrectPiece)
    {
        m_LockCorrectPiece = lockCorrectPiece;
        m_IsLocked = false;
        m_SwipeDetector.OrNull()?.RegisterObserver(this);
        RotateToIndex(Rng.Range(1, FACE_ROTATIONS.Length), false);
    }

    /// <summary>Gives face 0 the goal picture and the other three faces three other pictures, each its own.</summary>
    public void SetPieceSprites(string itemName, int itemIndex, int pieceIndex, int totalNbPieces, int totalNbItems)
    {
        var others = Enumerable.Range(0, totalNbItems).Where(item => item != itemIndex).ToList();
        var stripsPerPiece = TOTAL_NB_PIECE_SPRITES / totalNbPieces;
        for (var face = 0; face < m_CubeFaces.Count; face++)
        {
            var picture = itemIndex;
            if (face > 0 && others.Count > 0)
            {
                var pick = Rng.Range(0, others.Count);
                picture = others[pick];
                others.RemoveAt(pick);
            }

            ShowStrips(m_CubeFaces[face].m_PieceSprites, itemName, picture + 1, stripsPerPiece * pieceIndex, stripsPerPiece);
        }
    }

    public void LockPiece(bool locked)
    {
        m_IsLocked = locked;
        m_PieceLockedGlow.OrNull()?.SetActive(locked);
    }

    /// <summary>The hand flicks across this band, the way that turns it.</summary>
    public void ShowHint()
    {
        if (SwipeHint is not { } hint)
        {
            return;
        }

        hint.StartHint(new Dictionary<string, object?>
        {
            [FlickHandHint.PARAM_ORIGIN] = hint.Transform,
            [FlickHandHint.PARAM_TARGET] = m_HintEndAnchor.OrNull(),
            [FlickHandHint.PARAM_IMMEDIATE] = true,
        });
    }

    /// <summary>One face on: a swipe to the left brings up the next face, to the right the one before.</summary>
    public void Rotate(SwipeDetector.eSwipeDirection direction, bool animated)
    {
        var step = direction switch
        {
            SwipeDetector.eSwipeDirection.LEFT => 1,
            SwipeDetector.eSwipeDirection.RIGHT => -1,
            _ => 0,
        };
        RotateToIndex((m_CurrentIndex + step + FACE_ROTATIONS.Length) % FACE_ROTATIONS.Length, animated);
    }

    public void RotateToIndex(int rotationIndex, bool animated)
    {
        m_IsRotating = true;
        m_CurrentIndex = rotationIndex;
        var angles = new Vector3(0f, FACE_ROTATIONS[rotationIndex], 0f);
        if (animated && m_RotationObject.OrNull() is { } drum)
        {
            m_RotationTween = drum.TurnLocalTo(angles, ROTATION_TIME).WhenDone(OnRotationComplete);
        }
        else
        {
            m_RotationObject.OrNull()?.LocalEulerAngles = angles;
            OnRotationComplete();
        }

        NotifyObservers(ePieceState.ROTATING);
    }

    /// <summary>Tells the strips' clipping where the board's edges are, so a turning drum stays inside its frame.</summary>
    public void SetClippingShaderLimits(float left, float right)
    {
        foreach (var strip in m_CubeFaces.SelectMany(face => face.m_PieceSprites).Where(strip => strip.Exists()))
        {
            strip.Material.SetFloat("_PositionLeft", left);
            strip.Material.SetFloat("_PositionRight", right);
        }
    }

    /// <summary>A swipe sideways turns the band a face; locked bands and other directions are ignored.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (m_IsLocked || args is not SwipeDetector.eSwipeDirection direction)
        {
            return;
        }

        if (direction is SwipeDetector.eSwipeDirection.LEFT or SwipeDetector.eSwipeDirection.RIGHT)
        {
            Rotate(direction, true);
        }
    }

    public bool OnTouchBegan(TouchEvent touchEvent) => TouchBeganAt(new Vector3(TouchableObstacle.WorldPoint(touchEvent), 0f));

    public void OnTouchMoved(TouchEvent touchEvent) => TouchMovedTo(new Vector3(TouchableObstacle.WorldPoint(touchEvent), 0f));

    public void OnTouchEnded(TouchEvent touchEvent) => TouchEndedAt(new Vector3(TouchableObstacle.WorldPoint(touchEvent), 0f));

    /// <summary>A finger stops a turn where it is; on a locked band the touch is only taken.</summary>
    public bool TouchBeganAt(Vector3 worldPoint)
    {
        if (m_RotationTween is { IsAlive: true } tween)
        {
            tween.Kill();
            m_IsRotating = false;
        }

        if (!m_IsLocked)
        {
            m_LastTouchPosition = worldPoint;
        }

        return true;
    }

    public void TouchMovedTo(Vector3 worldPoint)
    {
        if (m_IsLocked)
        {
            return;
        }

        UpdateRotation(worldPoint.X - m_LastTouchPosition.X);
        m_LastTouchPosition = worldPoint;
    }

    /// <summary>Let go, the band settles on the nearest face, unless a swipe has already sent it on.</summary>
    public void TouchEndedAt(Vector3 worldPoint)
    {
        if (m_IsLocked)
        {
            return;
        }

        TouchMovedTo(worldPoint);
        if (m_RotationTween is not { IsAlive: true })
        {
            SnapToFace();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: false);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
        m_SwipeDetector.OrNull()?.Initialize();
        if (!m_IsLocked)
        {
            m_PieceLockedGlow.OrNull()?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_SwipeDetector.OrNull()?.UnregisterObserver(this);
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }

    /// <summary>A drag to the right turns the drum the negative way, so its front follows the finger.</summary>
    private void UpdateRotation(float deltaMovement)
    {
        if (m_RotationObject.OrNull() is not { } drum)
        {
            return;
        }

        var angles = drum.LocalEulerAngles;
        drum.LocalEulerAngles = angles with { Y = angles.Y + deltaMovement * -SWIPE_SPEED_FACTOR };
    }

    /// <summary>Each face catches the angles within 45 degrees either side of its own.</summary>
    private void SnapToFace()
    {
        var angle = (Angle + 405f) % 360f;
        var face = Array.FindIndex(FACE_ROTATIONS, rotation => rotation <= angle && angle < rotation + 90f);
        RotateToIndex(Math.Max(face, 0), true);
    }

    private void OnRotationComplete()
    {
        m_IsRotating = false;
        LockPiece(m_LockCorrectPiece && m_CurrentIndex == 0);
        NotifyObservers(m_CurrentIndex == 0 ? ePieceState.CORRECT : ePieceState.INCORRECT);
    }

    private static void ShowStrips(List<SpriteRenderer> strips, string itemName, int picture, int firstStrip, int count)
    {
        for (var j = 0; j < strips.Count; j++)
        {
            strips[j].SceneObject.SetActive(j < count);
            if (j < count)
            {
                strips[j].Sprite = Resources.Load<Sprite>(StripName(itemName, picture, firstStrip + j + 1));
            }
        }

        StackStrips(strips.GetRange(0, Math.Min(count, strips.Count)));
    }
}
