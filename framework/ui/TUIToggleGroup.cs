namespace Tolvo.UI;

/// <summary>A radio group that keeps its own list of toggles and says which one is on.</summary>
public class TUIToggleGroup : ToggleGroup
{
    [Saved] private List<Toggle> _toggles = [];
    private Toggle? _selectedToggle;

    public event Action<Toggle?>? ActiveToggleChanged;

    public void AddToggle(Toggle? toggle)
    {
        if (toggle is null || _toggles.Contains(toggle))
        {
            return;
        }

        RegisterToggle(toggle);
        toggle.Group = this;
        toggle.IsOnChanged += OnToggleChanged;
        _toggles.Add(toggle);
    }

    public void RemoveToggle(Toggle? toggle)
    {
        if (toggle is null || !_toggles.Remove(toggle))
        {
            return;
        }

        UnregisterToggle(toggle);
        if (toggle.Group == this)
        {
            toggle.Group = null;
        }

        toggle.IsOnChanged -= OnToggleChanged;
    }

    public Toggle? GetActiveToggle() => ActiveToggles().FirstOrDefault();

    private void OnToggleChanged(bool isOn)
    {
        var active = GetActiveToggle();
        if (active != _selectedToggle)
        {
            _selectedToggle = active;
            ActiveToggleChanged?.Invoke(active);
        }
    }
}
