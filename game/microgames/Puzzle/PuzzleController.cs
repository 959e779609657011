using Tolvo.Audio;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>
/// The puzzle board: it deals the pictures onto the bands, listens to them turn, cheers each band put right, hints at the
/// top-most wrong band while the child waits, and makes the goal picture shine once the whole picture is back.
/// </summary>
public class PuzzleController : SubjectObserver, IReadsAhead
{
    public const int ITEM_NB_VARIATIONS = 6;
    public const string PUZZLE_ITEM_NAME = "Item";
    public const string PUZZLE_COMPLETE_ANIMATION_NAME = "Shine";
    public const float PUZZLE_COMPLETE_DELAY = 0.5f;
    public const float HINT_DELAY = 5f;
    public static readonly Vector3 PIECE_POOF_OFFSET = new(120f, -100f, 0f);

    private const float PulseScale = 1.1f;
    private const float PulseUpTime = 0.5f;
    private const float PulseDownTime = 0.2f;
    private const float FlashInTime = 0.3f;
    private const float FlashOutTime = 0.1f;

    private readonly Timer m_HintTimer = new(HINT_DELAY) { IsHandlingPauseManager = true };
    private readonly Timer m_PuzzleCompleteVFXTimer = new() { IsHandlingPauseManager = true };
    private int m_NbPieces;
    private bool m_HasSuccessAnimationStarted;
    private ClipPlayer? m_GoalAnimation;
    private SceneObject? m_GoalContainerWhiteOverlay;
    private Action? m_OnPuzzleComplete;

    /// <summary>What the puzzle's state reports when the picture is whole.</summary>
    public enum ePuzzleState
    {
        SUCCESS = 0,
    }

    /// <summary>The board's own objects, which stand in front of the dimming.</summary>
    [Saved] public List<SceneObject> m_OverlayObjects { get; set; } = [];

    /// <summary>When set, loads an animated goal picture for each picture.</summary>
    [Saved] public Loader? m_GoalAnimationLoader { get; set; }

    /// <summary>The goal picture as strips, top to bottom.</summary>
    [Saved] public List<SpriteRenderer> m_GoalSprites { get; set; } = [];

    [Saved] public SceneObject? m_GoalContainer { get; set; }

    [Saved] public PuzzlePieceConfig m_2PieceConfig { get; set; } = new();

    [Saved] public PuzzlePieceConfig m_3PieceConfig { get; set; } = new();

    [Saved] public PuzzlePieceConfig m_4PieceConfig { get; set; } = new();

    [Saved] public Material? m_GoalPieceMaterial { get; set; }

    /// <summary>Draws the goal in flat white, for the flash when the picture is whole.</summary>
    [Saved] public Material? m_GoalPieceOverlayMaterial { get; set; }

    [Saved] public ParticleEmitter? m_GoalPiecePayoffVFX { get; set; }

    [Saved] public Transform? m_LeftClippingLimit { get; set; }

    [Saved] public Transform? m_RightClippingLimit { get; set; }

    [Saved] public ClipPlayer? m_OrlaVintressAnimation { get; set; }

    [Saved] public string m_IdleAnimationName { get; set; } = "";

    [Saved] public string m_SuccessAnimationName { get; set; } = "";

    /// <summary>The burst beside a band that has just come right.</summary>
    [Saved] public ClipPlayer? m_PieceLockedVFX { get; set; }

    [Saved] public AudioClip? m_PieceSwipedSFX { get; set; }

    /// <summary>Entry k - 1 sounds when k bands are right, so the notes climb as the picture comes together.</summary>
    [Saved] public List<AudioClip> m_CorrectPieceSFX { get; set; } = [];

    /// <summary>The folder of the strip sprites, named after the pictures and their strips.</summary>
    [Saved] public string m_PictureFolder { get; set; } = "";

    /// <summary>Raised when the completion effects are over.</summary>
    public event Action? OnPuzzleComplete;

    /// <summary>The layout in use.</summary>
    public PuzzlePieceConfig PieceConfig => m_NbPieces switch
    {
        2 => m_2PieceConfig,
        3 => m_3PieceConfig,
        _ => m_4PieceConfig,
    };

    public IReadOnlyList<PuzzlePiece> Pieces => [.. PieceConfig.m_Pieces.Where(piece => piece.Exists())];

    public int NbPieces => m_NbPieces;

    /// <summary>Every band rests on its goal face; one still turning onto it has yet to have its cheer.</summary>
    public bool IsComplete => m_NbPieces > 0 && Pieces.All(piece => piece.IsCorrectPiece && !piece.IsRotating);

    /// <summary>Everything of the board that stands in front of the dimming.</summary>
    public IReadOnlyList<SceneObject?> OverlayObjects =>
    [
        .. m_OverlayObjects, .. m_GoalSprites.Select(sprite => sprite.OrNull()?.SceneObject), m_GoalAnimation.OrNull()?.SceneObject,
        .. Pieces.Select(piece => piece.SceneObject), m_PieceLockedVFX.OrNull()?.SceneObject,
    ];

    /// <summary>The strip sprites' shared name start: the folder and the picture prefix.</summary>
    private string ItemName => m_PictureFolder.Length == 0 ? PUZZLE_ITEM_NAME : $"{m_PictureFolder}/{PUZZLE_ITEM_NAME}";

    /// <summary>
    /// Reads the strips of every picture: the board deals a picture picked at random, and strips of others onto the
    /// bands' other faces, as its screen arrives.
    /// </summary>
    public void ReadAhead()
    {
        for (var picture = 1; picture <= ITEM_NB_VARIATIONS; picture++)
        {
            for (var strip = 1; strip <= PuzzlePiece.TOTAL_NB_PIECE_SPRITES; strip++)
            {
                Resources.Load<Sprite>(PuzzlePiece.StripName(ItemName, picture, strip));
            }
        }
    }

    /// <summary>Sets the board up locked, on the picture of that index, with 2 to 4 bands.</summary>
    /// <param name="showHintAtOnce">Whether a first-time player is shown the gesture before the bands unlock.</param>
    public void Init(int itemIndex, int nbPieces, bool lockCorrectPieces, Action? onPuzzleComplete, bool showHintAtOnce = false)
    {
        m_OnPuzzleComplete = onPuzzleComplete;
        m_NbPieces = Math.Clamp(nbPieces, 2, 4);
        foreach (var config in new[] { m_2PieceConfig, m_3PieceConfig, m_4PieceConfig })
        {
            var inUse = config == PieceConfig;
            config.m_Separators.ForEach(separator => separator.OrNull()?.SetActive(inUse));
            config.m_Pieces.ForEach(piece => piece.OrNull()?.SceneObject.SetActive(false));
        }

        var pieces = PieceConfig.m_Pieces;
        for (var b = 0; b < pieces.Count; b++)
        {
            var piece = pieces[b];
            piece.Init(lockCorrectPieces);
            piece.SetPieceSprites(ItemName, itemIndex, b, m_NbPieces, ITEM_NB_VARIATIONS);
            piece.SceneObject.SetActive(true);
            piece.RegisterObserver(this);
            piece.LockPiece(true);
        }

        InitGoal(itemIndex);
        m_HintTimer.OnDone = OnHintTimerDone;
        OnPuzzleComplete += LockAllPieces;
        m_OrlaVintressAnimation.OrNull()?.Play(m_IdleAnimationName);
        if (showHintAtOnce)
        {
            OnHintTimerDone();
        }
    }

    /// <summary>The bands unlock and the hint clock starts.</summary>
    public void StartPuzzle()
    {
        foreach (var piece in Pieces)
        {
            piece.LockPiece(false);
        }

        m_HintTimer.Start(HINT_DELAY);
    }

    /// <summary>Clips every band to the world x of the two limits.</summary>
    public void SetClippingLimits()
    {
        if (m_LeftClippingLimit.OrNull() is not { } left || m_RightClippingLimit.OrNull() is not { } right)
        {
            return;
        }

        foreach (var piece in Pieces)
        {
            piece.SetClippingShaderLimits(left.Position.X, right.Position.X);
        }
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is not PuzzlePiece piece || args is not PuzzlePiece.ePieceState state)
        {
            return;
        }

        switch (state)
        {
            case PuzzlePiece.ePieceState.ROTATING:
                PlaySFX(m_PieceSwipedSFX);
                break;
            case PuzzlePiece.ePieceState.CORRECT:
                OnPieceCorrect(piece);
                break;
            case PuzzlePiece.ePieceState.INCORRECT:
                // A child busy turning bands needs no hand; one who stops after a wrong turn gets it again once idle.
                m_HintTimer.Start(HINT_DELAY);
                break;
        }
    }

    /// <summary>The top-most wrong band gets the hand, the voice reminds, and the clock is wound again.</summary>
    public void OnHintTimerDone()
    {
        if (Pieces.FirstOrDefault(piece => !piece.IsCorrectPiece) is not { } piece)
        {
            return;
        }

        NotifyObservers(VoiceoverEventHandler.BuildParameters(BaseMicrogame.EVENT_MICROGAME_HINT));
        piece.ShowHint();
        m_HintTimer.Start(HINT_DELAY);
    }

    /// <summary>Completion waits for the end of each cheer, so the clock stops only once the last band has had its moment.</summary>
    protected override void OnFrame()
    {
        m_HintTimer.Update();
        m_PuzzleCompleteVFXTimer.Update();
        if (!m_HasSuccessAnimationStarted || (m_OrlaVintressAnimation.OrNull()?.IsPlaying(m_SuccessAnimationName) ?? false))
        {
            return;
        }

        m_HasSuccessAnimationStarted = false;
        m_OrlaVintressAnimation.OrNull()?.CrossFade(m_IdleAnimationName);
        if (!IsComplete)
        {
            m_HintTimer.Start(HINT_DELAY);
            return;
        }

        if (m_OnPuzzleComplete is { } onComplete)
        {
            m_OnPuzzleComplete = null;
            onComplete();
            PlayPuzzleCompleteVFX();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_HintTimer.OnDone = null;
    }

    private void OnPieceCorrect(PuzzlePiece piece)
    {
        var correct = Pieces.Count(band => band.IsCorrectPiece);
        if (correct > 0 && correct <= m_CorrectPieceSFX.Count)
        {
            PlaySFX(m_CorrectPieceSFX[correct - 1]);
        }

        if (m_PieceLockedVFX.OrNull() is { } burst)
        {
            // The burst keeps its own depth, in front of the bands.
            burst.Transform.Position = (piece.Transform.Position + PIECE_POOF_OFFSET) with { Z = burst.Transform.Position.Z };
            burst.SceneObject.SetActive(true);
            burst.Rewind();
            burst.Play();
        }

        // Each band right gets a whole cheer of its own, even while the last one is still on.
        if (m_OrlaVintressAnimation.OrNull() is { } orla)
        {
            orla.Rewind(m_SuccessAnimationName);
            orla.CrossFade(m_SuccessAnimationName, 0.1f);
        }

        m_HasSuccessAnimationStarted = true;
    }

    private void InitGoal(int itemIndex)
    {
        for (var i = 0; i < m_GoalSprites.Count; i++)
        {
            var sprite = m_GoalSprites[i];
            sprite.Sprite = Resources.Load<Sprite>(PuzzlePiece.StripName(ItemName, itemIndex + 1, i + 1));
            if (m_GoalPieceMaterial is { } material)
            {
                sprite.SharedMaterial = material;
            }
        }

        PuzzlePiece.StackStrips(m_GoalSprites);
        if (m_GoalSprites.Count > 0 && m_GoalContainer.OrNull() is { } container)
        {
            m_GoalContainerWhiteOverlay = MakeWhiteOverlay(container);
        }

        if (m_GoalAnimationLoader.OrNull() is { } loader && itemIndex < loader.AssetPathList.Count)
        {
            var loaded = loader.LoadAndAssignAssetAsChildren(loader.AssetPathList[itemIndex].Key, loader.Transform, true, true);
            m_GoalAnimation = loaded?.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        }
    }

    /// <summary>A white copy laid just over the goal, see-through until the flash.</summary>
    private SceneObject MakeWhiteOverlay(SceneObject container)
    {
        var copy = (SceneObject)Instantiate(container);
        copy.Name = container.Name + "WhiteOverlay";
        copy.Transform.SetParent(container.Transform, keepWorldPose: false);
        (copy.Transform.LocalPosition, copy.Transform.LocalScale, copy.Transform.LocalRotation) =
            (new Vector3(0f, 0f, -0.01f), Vector3.One, Quaternion.Identity);
        if (m_GoalPieceOverlayMaterial is { } overlay)
        {
            overlay.Color = overlay.Color with { A = 0f };
            foreach (var renderer in copy.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.SharedMaterial = overlay;
            }
        }

        return copy;
    }

    private void PlayPuzzleCompleteVFX()
    {
        if (m_GoalAnimation.OrNull() is { } shine)
        {
            shine.Play(PUZZLE_COMPLETE_ANIMATION_NAME);
            RaiseCompleteAfter((shine[PUZZLE_COMPLETE_ANIMATION_NAME]?.Length ?? 0f) + PUZZLE_COMPLETE_DELAY);
        }
        else if (m_GoalSprites.Count == 0 || m_GoalContainer.OrNull() is not { } container)
        {
            OnPuzzleComplete?.Invoke();
        }
        else
        {
            container.Transform.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseUpTime).Eased(Ease.OutQuad).WhenDone(PayoffHalfCompleted);
            FlashTo(1f, FlashInTime, Ease.OutQuad);
        }
    }

    private void PayoffHalfCompleted()
    {
        m_GoalContainer.OrNull()?.Transform.ScaleTo(Vector3.One, PulseDownTime).Eased(Ease.InQuad).WhenDone(PayoffCompleted);
        FlashTo(0f, FlashOutTime, Ease.InQuad);
    }

    private void PayoffCompleted()
    {
        m_GoalPiecePayoffVFX.OrNull()?.Play();
        RaiseCompleteAfter(PUZZLE_COMPLETE_DELAY);
    }

    private void FlashTo(float alpha, float seconds, Ease ease)
    {
        if (m_GoalContainerWhiteOverlay.Exists() && m_GoalPieceOverlayMaterial is { } overlay)
        {
            Tween.Value(() => overlay.Color, Color.White with { A = alpha }, seconds, color => overlay.Color = color).Eased(ease).For(this);
        }
    }

    private void RaiseCompleteAfter(float seconds)
    {
        m_PuzzleCompleteVFXTimer.OnDone = () => OnPuzzleComplete?.Invoke();
        m_PuzzleCompleteVFXTimer.Start(seconds);
    }

    private void LockAllPieces()
    {
        foreach (var piece in Pieces)
        {
            piece.LockPiece(true);
        }
    }

    private static void PlaySFX(AudioClip? clip)
    {
        if (clip is not null)
        {
            AudioManager.Instance?.PlaySFX(clip);
        }
    }
}
