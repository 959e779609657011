namespace Tolvo.Engine;

/// <summary>Keeps at most one of its toggles on, and, unless switching off is allowed, always one.</summary>
public class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether all its toggles may be off at once.</summary>
    [Saved] public bool AllowSwitchOff { get; set; }

    /// <summary>Adds a toggle to the group, once; toggles do so themselves when enabled.</summary>
    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    /// <summary>Takes a toggle out of the group; toggles do so themselves when disabled.</summary>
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

    /// <summary>Whether any of its toggles is on.</summary>
    public bool AnyTogglesOn() => _toggles.Exists(static toggle => toggle.IsOn);

    /// <summary>Whether any of its toggles but that one is on.</summary>
    public bool AnyOtherTogglesOn(Toggle toggle) => _toggles.Exists(other => other != toggle && other.IsOn);

    /// <summary>The toggles that are on: one at most.</summary>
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
