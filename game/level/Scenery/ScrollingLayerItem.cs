namespace SundrelQuest;

/// <summary>Scenery that drifts on its own, such as a cloud, as well as with its layer.</summary>
public class ScrollingLayerItem : LayerItem
{
    protected bool m_CanMove;

    public float ScrollSpeed { get; set; }

    public override void Initialize(Action<LayerItem>? onEntered, Action<LayerItem>? onExited)
    {
        base.Initialize(onEntered, onExited);
        m_CanMove = true;
    }

    public override void Disable()
    {
        base.Disable();
        m_CanMove = false;
    }

    public override void Release()
    {
        base.Release();
        m_CanMove = false;
    }

    protected override void OnFrame()
    {
        if (m_CanMove && !PauseManager.Instance.IsPaused)
        {
            Transform.Position -= new Vector3(ScrollSpeed * Time.Delta, 0f, 0f);
            UpdateLimits();
        }
    }
}
