namespace Tolvo.Initialization;

/// <summary>What is seen while the app starts.</summary>
public class InitializationScreen : Component
{
    [Saved] private SceneObject? _root;

    public event Action<InitializationScreen>? Shown;

    public event Action<InitializationScreen>? Hidden;

    public virtual void Hide()
    {
        _root.OrNull()?.SetActive(false);
        OnHidden();
    }

    public virtual void Show()
    {
        _root.OrNull()?.SetActive(true);
        OnShown();
    }

    protected virtual void OnHidden() => Hidden?.Invoke(this);

    protected virtual void OnShown() => Shown?.Invoke(this);
}
