namespace Tolvo.UI;

/// <summary>Opens and closes an expandable element from a toggle, stepping a picture that shows which it is.</summary>
public class TUIExpandableSection : Component
{
    [Saved] private TUIExpandableLayoutElement? _expandable;
    [Saved] private TUIToggle? _toggle;
    [Saved] private SpriteSwapper? _stateIndicator;

    /// <summary>Starts hearing the toggle.</summary>
    protected override void OnEnable()
    {
        if (_toggle.Exists())
        {
            _toggle.ValueChanged += OnToggled;
        }
    }

    /// <summary>Stops hearing the toggle.</summary>
    protected override void OnDisable()
    {
        if (_toggle.Exists())
        {
            _toggle.ValueChanged -= OnToggled;
        }
    }

    private void OnToggled(bool isOn)
    {
        _stateIndicator?.Next();
        if (isOn)
        {
            _expandable?.Open();
        }
        else
        {
            _expandable?.Close();
        }
    }
}
