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

    public RectTransform? FacesUIRect => _uiRect;

    public void SetOnHappyFaceTapped(Action<ITUIButton> action)
    {
        _onHappyFaceTapped = action;
        if (_happyFaceButton.Exists())
        {
            _happyFaceButton.Released += action;
        }
    }

    public void SetOnNeutralFaceTapped(Action<ITUIButton> action)
    {
        _onNeutralFaceTapped = action;
        if (_neutralFaceButton.Exists())
        {
            _neutralFaceButton.Released += action;
        }
    }

    public void SetOnFocusLost(Action action) => _onFocusLost = action;

    public void SetOnFocusGained(Action action) => _onFocusGained = action;

    protected override void OnEnable()
    {
        base.OnEnable();
        Application.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDisable()
    {
        Application.FocusChanged -= OnApplicationFocus;
        base.OnDisable();
    }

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
