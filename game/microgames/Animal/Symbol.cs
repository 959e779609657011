using Tolvo.Curves;
using Tolvo.Gameplay.Drawing;

namespace SundrelQuest;

/// <summary>One layout of a symbol to trace: its line, checkpoints, outline and painting canvas, and the big and small pictures.</summary>
public class Symbol : Component
{
    public const string HINT_TEMPLATE_PATH = "Prefabs/Hints/HandHint";
    public const float HINT_TIME = 2f;
    public const float TRANSITION_TIME_DELAY_RATIO = 0.35f;

    private Timer? m_TransitionTimer;

    [Saved] public List<CheckPointNode> Nodes { get; set; } = [];

    [Saved] public TouchableCanvas? Canvas { get; set; }

    [Saved] public BezierPath? Path { get; set; }

    [Saved] public Transform? CheckPointParent { get; set; }

    [Saved] public PolygonCollider2D? BoundaryCollider { get; set; }

    [Saved] public Renderer? LargeSymbolAsset { get; set; }

    [Saved] public Renderer? LargeSymbolCanvas { get; set; }

    /// <summary>The symbol as it rests at its place once traced; unseen until then.</summary>
    [Saved] public Renderer? SmallSymbolAsset { get; set; }

    [Saved] public SceneObject? Hint { get; set; }

    [Saved] public bool CanDraw { get; set; } = true;

    /// <summary>Lets the finger trace the symbol, or stops it: checkpoints, outline and canvas together.</summary>
    public void EnableTouchableComponents(bool enable)
    {
        CheckPointParent.OrNull()?.SceneObject.SetActive(enable);
        if (BoundaryCollider.Exists())
        {
            BoundaryCollider.Enabled = enable;
        }

        if (Canvas.Exists())
        {
            Canvas.IsEnabled = enable;
        }

        CanDraw = enable;
    }

    /// <summary>Cross-fades the big symbol and its paint into the small one, starting a little way into the move.</summary>
    public void TransitionLargeToSmall(float time)
    {
        var fade = time * (1f - TRANSITION_TIME_DELAY_RATIO);
        m_TransitionTimer = new Timer(time * TRANSITION_TIME_DELAY_RATIO)
        {
            IsHandlingPauseManager = true,
            OnDone = () =>
            {
                Fade(LargeSymbolAsset, 0f, fade);
                Fade(LargeSymbolCanvas, 0f, fade);
                Fade(SmallSymbolAsset, 1f, fade);
            },
        };
        m_TransitionTimer.Start();
    }

    protected override void OnCreate()
    {
        if (SmallSymbolAsset.Exists())
        {
            SmallSymbolAsset.Material.Color = SmallSymbolAsset.Material.Color with { A = 0f };
        }
    }

    protected override void OnFrame() => m_TransitionTimer?.Update();

    private void Fade(Renderer? renderer, float alpha, float time)
    {
        if (renderer.Exists())
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderer, alpha, time));
        }
    }
}
