namespace Tolvo.Initialization;

/// <summary>What is seen while the app starts.</summary>
public class InitializationScreen : Component
{
    [Saved] private SceneObject? _root;

    /// <summary>Raised once the screen has been shown.</summary>
    public event Action<InitializationScreen>? Shown;

    /// <summary>Raised once the screen has been hidden; the app then destroys it.</summary>
    public event Action<InitializationScreen>? Hidden;

    /// <summary>Hides the screen's root and raises <see cref="Hidden"/>.</summary>
    public virtual void Hide()
    {
        _root.OrNull()?.SetActive(false);
        OnHidden();
    }

    /// <summary>Shows the screen's root and raises <see cref="Shown"/>.</summary>
    public virtual void Show()
    {
        _root.OrNull()?.SetActive(true);
        OnShown();
    }

    /// <summary>Raises <see cref="Hidden"/>.</summary>
    protected virtual void OnHidden() => Hidden?.Invoke(this);

    /// <summary>Raises <see cref="Shown"/>.</summary>
    protected virtual void OnShown() => Shown?.Invoke(this);
}
