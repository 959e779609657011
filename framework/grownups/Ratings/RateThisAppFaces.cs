using Tolvo.UI;

namespace Tolvo.Ratings;

/// <summary>The two faces of the rating popup, and what happens when the app loses and regains the screen.</summary>
public sealed class RateThisAppFaces : Component
{
    [Saved] private RectTransform? _uiRect;
    [Saved] private TUIButton? _happyFaceButton;
    [Saved] private TUIButton? _neutralFaceButton;
    private Action<ITUIButton>? _onHappyFaceTapped;
    private Action<ITUIButton>? _onNeutralFaceTapped;
    private Action? _onFocusLost;
    private Action? _onFocusGained;
    private bool _lostApplicationFocus;

    /// <summary>The faces' block, for placing the popup.</summary>
    public RectTransform? FacesUIRect => _uiRect;

    /// <summary>Calls the action when the happy face is released.</summary>
    public void SetOnHappyFaceTapped(Action<ITUIButton> action)
    {
        _onHappyFaceTapped = action;
        if (_happyFaceButton.Exists())
        {
            _happyFaceButton.Released += action;
        }
    }

    /// <summary>Calls the action when the neutral face is released.</summary>
    public void SetOnNeutralFaceTapped(Action<ITUIButton> action)
    {
        _onNeutralFaceTapped = action;
        if (_neutralFaceButton.Exists())
        {
            _neutralFaceButton.Released += action;
        }
    }

    /// <summary>Sets what happens when the app loses the screen.</summary>
    public void SetOnFocusLost(Action action) => _onFocusLost = action;

    /// <summary>Sets what happens when the app has the screen again after losing it.</summary>
    public void SetOnFocusGained(Action action) => _onFocusGained = action;

    /// <summary>Starts following the app's focus.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Application.FocusChanged += OnApplicationFocus;
    }

    /// <summary>Stops following the app's focus.</summary>
    protected override void OnDisable()
    {
        Application.FocusChanged -= OnApplicationFocus;
        base.OnDisable();
    }

    /// <summary>Stops hearing the faces.</summary>
    protected override void OnDestroy()
    {
        if (_happyFaceButton.Exists() && _onHappyFaceTapped is not null)
        {
            _happyFaceButton.Released -= _onHappyFaceTapped;
        }

        if (_neutralFaceButton.Exists() && _onNeutralFaceTapped is not null)
        {
            _neutralFaceButton.Released -= _onNeutralFaceTapped;
        }

        base.OnDestroy();
    }

    private void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            _lostApplicationFocus = true;
            _onFocusLost?.Invoke();
        }
        else if (_lostApplicationFocus)
        {
            _lostApplicationFocus = false;
            _onFocusGained?.Invoke();
        }
    }
}
