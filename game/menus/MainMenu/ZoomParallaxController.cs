namespace SundrelQuest;

/// <summary>Plays a group of zoom tweens as one sequence, which ends with the last of them.</summary>
public class ZoomParallaxController : Component
{
    private Action? m_OnSequenceEnded;
    private int m_NbCompletedSequences;
    private int m_NbSequencesToComplete;

    [Saved] public List<ZoomParallaxInfo> m_ZoomInfos { get; set; } = [];

    public bool IsRunning { get; private set; }

    public void Initialize()
    {
        foreach (var info in m_ZoomInfos.Where(info => info.Exists()))
        {
            info.Initialize();
        }
    }

    public void Initialize(IEnumerable<ZoomParallaxInfo> additionalZoomInfos)
    {
        m_ZoomInfos.AddRange(additionalZoomInfos);
        Initialize();
    }

    /// <summary>Plays the controller's own group; ignored while a sequence runs, so that the first caller's callback holds.</summary>
    public void StartSequence(Action? onSequenceEnded)
    {
        if (!IsRunning)
        {
            Run(m_ZoomInfos, onSequenceEnded);
        }
    }

    /// <summary>Plays the given group; an empty one ends at once.</summary>
    public void StartSequence(IReadOnlyList<ZoomParallaxInfo> zoomParallaxInfos, Action? onSequenceEnded)
    {
        if (IsRunning && zoomParallaxInfos.Count > 0)
        {
            return;
        }

        Run(zoomParallaxInfos, onSequenceEnded);
    }

    private void Run(IReadOnlyList<ZoomParallaxInfo> infos, Action? onSequenceEnded)
    {
        var running = infos.Where(info => info.Exists()).ToList();
        m_OnSequenceEnded = onSequenceEnded;
        if (running.Count == 0)
        {
            EndSequence();
            return;
        }

        IsRunning = true;
        m_NbSequencesToComplete = running.Count;
        foreach (var info in running)
        {
            info.StartSequence(OnInfoSequenceEnded);
        }
    }

    private void OnInfoSequenceEnded()
    {
        if (++m_NbCompletedSequences >= m_NbSequencesToComplete)
        {
            EndSequence();
        }
    }

    private void EndSequence()
    {
        IsRunning = false;
        (m_NbCompletedSequences, m_NbSequencesToComplete) = (0, 0);
        var ended = m_OnSequenceEnded;
        m_OnSequenceEnded = null;
        ended?.Invoke();
    }
}
