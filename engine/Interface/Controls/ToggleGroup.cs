namespace Tolvo.Engine;

/// <summary>Keeps at most one of its toggles on, and, unless switching off is allowed, always one.</summary>
public class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = [];

    [Saved] public bool AllowSwitchOff { get; set; }

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle off, as this one has come on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.IsOn)
            {
                if (sendCallback)
                {
                    Release(() => other.IsOn = false);
                }
                else
                {
                    Release(() => other.SetIsOnWithoutNotify(false));
                }
            }
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(static toggle => toggle.IsOn);

    public bool AnyOtherTogglesOn(Toggle toggle) => _toggles.Exists(other => other != toggle && other.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static toggle => toggle.IsOn);

    /// <summary>Lets the group turn a toggle off even though it must keep one on, as another is coming on.</summary>
    private void Release(Action turnOff)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        turnOff();
        AllowSwitchOff = allowed;
    }
}
