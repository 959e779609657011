using Tolvo.Core;

namespace Tolvo.TouchInput.Components;

/// <summary>The base of the touchable controls: buttons, toggles and scroll areas.</summary>
public class BaseTouchable : Subject
{
    [Saved] private bool _isActive = true;
    private bool _isTouchLocked;

    /// <summary>Written by the controls.</summary>
    [Saved] public BaseTouchableState State { get; set; }

    /// <summary>While set, <see cref="SetActive"/> leaves the flag as it is.</summary>
    [Saved] public bool ActiveStateOverride { get; set; }

    /// <summary>A number that groups controls; -1 for none.</summary>
    [Saved] public int GroupKey { get; set; } = -1;

    /// <summary>A number that names the control within its group; -1 for none.</summary>
    [Saved] public int ObjKey { get; set; } = -1;

    /// <summary>Whether the control takes part.</summary>
    public bool IsActive
    {
        get => _isActive;
        set => _isActive = value;
    }

    /// <summary>A toggle locks itself while it is pressed.</summary>
    public bool IsTouchLocked
    {
        get => _isTouchLocked;
        set => _isTouchLocked = value;
    }

    /// <summary>Makes the control take part or not, unless the flag is held by the override.</summary>
    public void SetActive(bool isActive)
    {
        if (!ActiveStateOverride)
        {
            _isActive = isActive;
        }
    }

    /// <summary>Whether <see cref="SetActive"/> leaves the flag as it is.</summary>
    public bool IsActiveStateOverride() => ActiveStateOverride;

    /// <summary>Holds the flag against <see cref="SetActive"/>, or lets it go.</summary>
    public void SetActiveStateOverride(bool isOverridden) => ActiveStateOverride = isOverridden;

    /// <summary>Same as <see cref="ObjKey"/>.</summary>
    public int GetObjKey() => ObjKey;

    /// <summary>Sets <see cref="ObjKey"/>.</summary>
    public void SetObjKey(int key) => ObjKey = key;

    /// <summary>Same as <see cref="GroupKey"/>.</summary>
    public int GetGroupKey() => GroupKey;

    /// <summary>Sets <see cref="GroupKey"/>.</summary>
    public void SetGroupKey(int key) => GroupKey = key;
}
