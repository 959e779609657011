namespace Tolvo.UI;

/// <summary>A radio group that keeps its own list of toggles and says which one is on.</summary>
public class TUIToggleGroup : ToggleGroup
{
    [Saved] private List<Toggle> _toggles = [];
    private Toggle? _selectedToggle;

    /// <summary>Raised with the toggle that is on, or null, whenever that changes.</summary>
    public event Action<Toggle?>? ActiveToggleChanged;

    /// <summary>Puts a toggle in the group and starts hearing it; a null or a toggle already in it is ignored.</summary>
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

    /// <summary>Takes a toggle out of the group and stops hearing it.</summary>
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

    /// <summary>The first toggle of the group that is on, or null.</summary>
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
