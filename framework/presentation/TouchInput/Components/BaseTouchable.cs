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

    [Saved] public int GroupKey { get; set; } = -1;

    [Saved] public int ObjKey { get; set; } = -1;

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

    public void SetActive(bool isActive)
    {
        if (!ActiveStateOverride)
        {
            _isActive = isActive;
        }
    }

    public bool IsActiveStateOverride() => ActiveStateOverride;

    public void SetActiveStateOverride(bool isOverridden) => ActiveStateOverride = isOverridden;

    public int GetObjKey() => ObjKey;

    public void SetObjKey(int key) => ObjKey = key;

    public int GetGroupKey() => GroupKey;

    public void SetGroupKey(int key) => GroupKey = key;
}
