using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>Brings out the notes of each round of the dance, hands them paths, and points the hand at one left to tap.</summary>
public class NoteController : Subject, IReadsAhead
{
    public const string DANCE_NOTE_TEMPLATE_PATH = "Prefabs/Microgames/Dance/DanceNote";
    public const string NB_CELL_COLUMNS = "Microgame_Dance_NbCellColumns";
    public const int NB_CELL_COLUMNS_DEFAULT = 4;
    public const string NB_CELL_ROWS = "Microgame_Dance_NbCellRows";
    public const int NB_CELL_ROWS_DEFAULT = 2;
    public const float MIN_TIME_BETWEEN_NOTES = 0.25f;
    public const float MAX_TIME_BETWEEN_NOTES = 0.75f;
    public const float NOTE_SCREEN_EDGE_BUFFER = 100f;
    public const float HINT_TIMER_TIME = 5f;

    /// <summary>How soon the hand looks again for a note to point at when none is within reach.</summary>
    public const float HINT_RETRY_TIME = 0.5f;

    /// <summary>The pause before the first hint, when the child has danced before.</summary>
    public const float FIRST_HINT_DELAY = 2f;

    /// <summary>Where the hand stands on a note, so that its fingertip lands on the note's middle.</summary>
    public static readonly Vector3 HINT_OFFSET = HandHint.POINTING_FINGER_CENTERED_OFFSET;

    private readonly List<DanceNote> m_DanceNotes = [];
    private readonly List<DanceNote> m_ActiveNotes = [];
    private readonly Timer m_HintTimer = new(0f) { IsHandlingPauseManager = true };
    private Action? m_OnRoundComplete;

    [Saved] public Transform? NoteContainer { get; set; }

    [Saved] public TapHint? TapHint { get; set; }

    /// <summary>The ways notes drift across the screen; without any, notes pop up in a grid around the dancers.</summary>
    [Saved] public List<BezierPath> Paths { get; set; } = [];

    /// <summary>Whether this is the child's first dance, which brings the first hint sooner; set before <see cref="Initialize"/>.</summary>
    public bool IsFirstTime { get; set; }

    public IReadOnlyList<DanceNote> DanceNotes => m_DanceNotes;

    public IReadOnlyList<DanceNote> ActiveNotes => m_ActiveNotes;

    public event Action? OnNoteTapped;

    /// <summary>Makes the notes: one per note of the largest round along paths, else one per free cell of the grid.</summary>
    public void Initialize(Action? onRoundComplete, Bounds zibbetBounds, Bounds targetBounds, int maxNbRounds)
    {
        m_OnRoundComplete = onRoundComplete;
        var livePaths = Paths.FindAll(path => path.Exists());
        Paths = livePaths;
        if (Paths.Count > 0)
        {
            foreach (var path in Paths)
            {
                path.PreCalculatePoints();
            }

            for (var i = 0; i < maxNbRounds; i++)
            {
                if (MakeNote() is { } note)
                {
                    Register(note);
                }
            }
        }
        else
        {
            MakeGridNotes(zibbetBounds, targetBounds);
        }

        if (TapHint.OrNull() is { } hint)
        {
            GenericFunctions.InitializeHint(GameSceneView.eMicrogame.DANCE, hint, onDone: OnHintDone);
        }

        m_HintTimer.OnDone = OnHintTimerDone;
        if (IsFirstTime)
        {
            OnHintTimerDone();
        }
        else
        {
            m_HintTimer.Start(FIRST_HINT_DELAY);
        }
    }

    /// <summary>Brings out a round's notes one after another; a round that can show none ends at once.</summary>
    public void StartRound(int nbNotesToSpawn)
    {
        m_ActiveNotes.Clear();
        var available = new List<DanceNote>(m_DanceNotes.Where(note => note.Exists()));
        Rng.Shuffle(Paths);
        var count = Math.Min(Paths.Count > 0 ? Paths.Count : available.Count, Math.Max(1, nbNotesToSpawn));
        count = Math.Min(count, available.Count);
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = Rng.Range(0, available.Count);
            var note = available[index];
            available.RemoveAt(index);
            m_ActiveNotes.Add(note);
            delay += Rng.Range(MIN_TIME_BETWEEN_NOTES, MAX_TIME_BETWEEN_NOTES);
            note.OnPathCompleted -= RandomizePath;
            note.OnPathCompleted += RandomizePath;
            note.Show(RandomPath(), delay);
        }

        m_HintTimer.Start(HINT_TIMER_TIME);
        if (count == 0)
        {
            Log.Error("The dance has no note to show; its round ends at once.");
            m_OnRoundComplete?.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_HintTimer.Update();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_HintTimer.OnDone = null;
        foreach (var note in m_DanceNotes.Where(note => note.Exists()))
        {
            note.OnPathCompleted -= RandomizePath;
        }
    }

    /// <summary>Reads the note's template, which the dance's first round copies.</summary>
    public void ReadAhead() => Resources.Load<SceneObject>(DANCE_NOTE_TEMPLATE_PATH);

    private DanceNote? MakeNote()
    {
        if (Resources.Load<SceneObject>(DANCE_NOTE_TEMPLATE_PATH) is not { } template)
        {
            Log.Error($"No dance note at {DANCE_NOTE_TEMPLATE_PATH}.");
            return null;
        }

        var copy = (SceneObject)EngineObject.Instantiate(template);
        copy.Transform.SetParent(NoteContainer.OrNull() ?? Transform, keepWorldPose: false);
        return copy.GetComponent<DanceNote>();
    }

    /// <summary>Lays notes on a grid within the screen's margins, keeping the top-left cell and the dancers' boxes clear.</summary>
    private void MakeGridNotes(Bounds zibbetBounds, Bounds targetBounds)
    {
        var rows = Math.Max(1, ConfigurationManager.Instance.GetIntValue(NB_CELL_ROWS, NB_CELL_ROWS_DEFAULT));
        var columns = Math.Max(1, ConfigurationManager.Instance.GetIntValue(NB_CELL_COLUMNS, NB_CELL_COLUMNS_DEFAULT));
        var (left, right) = (GameSceneView.LeftEdgeOfCamera, GameSceneView.RightEdgeOfCamera);
        var (top, bottom) = (GameSceneView.TopEdgeOfCamera, GameSceneView.BottomEdgeOfCamera);
        var height = (top - bottom - 2f * NOTE_SCREEN_EDGE_BUFFER) / rows;
        var width = (right - left - 2f * NOTE_SCREEN_EDGE_BUFFER) / columns;
        var depth = (NoteContainer.OrNull() ?? Transform).Position.Z;
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                if (i == 0 && j == 0)
                {
                    continue;
                }

                var x = left + NOTE_SCREEN_EDGE_BUFFER + width * (j + 0.5f);
                var y = top - NOTE_SCREEN_EDGE_BUFFER - height * (i + 0.5f);
                if (zibbetBounds.Contains(new Vector3(x, y, zibbetBounds.Center.Z)) || targetBounds.Contains(new Vector3(x, y, targetBounds.Center.Z)))
                {
                    continue;
                }

                if (MakeNote() is { } note)
                {
                    note.Transform.Position = new Vector3(x, y, depth);
                    Register(note);
                }
            }
        }
    }

    private void Register(DanceNote note)
    {
        note.Initialize(OnNoteButtonTapped);
        m_DanceNotes.Add(note);
    }

    private BezierPath? RandomPath() => Paths.Count > 0 ? Paths[Rng.Range(0, Paths.Count)] : null;

    private void RandomizePath(DanceNote note) => note.Path = RandomPath();

    private void OnNoteButtonTapped(DanceNote note)
    {
        RestartHint();
        m_ActiveNotes.Remove(note);
        OnNoteTapped?.Invoke();
        if (m_ActiveNotes.Count == 0)
        {
            m_OnRoundComplete?.Invoke();
        }
    }

    private void RestartHint()
    {
        TapHint.OrNull()?.StopHint();
        m_HintTimer.Restart();
    }

    private void OnHintTimerDone()
    {
        if (m_ActiveNotes.Count == 0 || TapHint.OrNull() is not { } hint)
        {
            m_HintTimer.Restart();
            return;
        }

        // The hand points only at a note the child can reach; while all drift at the edges it looks again soon.
        var shown = m_ActiveNotes.FindAll(note => note.IsInView);
        if (shown.Count == 0)
        {
            m_HintTimer.Start(HINT_RETRY_TIME);
            return;
        }

        var note = shown[Rng.Range(0, shown.Count)];
        note.HoldStill();
        hint.Transform.SetParent(note.Transform, keepWorldPose: false);
        hint.Transform.LocalPosition = HINT_OFFSET;
        NotifyObservers(VoiceoverEventHandler.BuildParameters(BaseMicrogame.EVENT_MICROGAME_HINT));
        hint.StartHint();
    }

    private void OnHintDone() => m_HintTimer.Start(HINT_TIMER_TIME);
}
