using Tolvo.Core;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>Keeps one toggle of a list on: the one fired last. Its observers hear that toggle's id.</summary>
public class ToggleButtonGroup : Subject, IObserver
{
    /// <summary>The toggles of the group.</summary>
    [Saved] public List<UIToggleButton?> ToggleButtons { get; set; } = [];

    /// <summary>A priority written with the group; nothing reads it here.</summary>
    [Saved] public int Priority { get; set; }

    /// <summary>
    /// A toggle flips itself before it tells the group, so a tap on the one that is on plays its off sound and leaves it on.
    /// </summary>
    public virtual void OnNotify(ISubject subject, object? args)
    {
        if (subject is UIToggleButton toggle && args is ButtonComponentState.ButtonFire)
        {
            SetActiveButton(toggle.UIButtonID);
            NotifyObservers(toggle.UIButtonID);
        }
    }

    /// <summary>Turns on the toggle of that id and every other one off.</summary>
    public virtual void SetActiveButton(int btnId) =>
        ToggleButtons.Where(Existence.Exists).ToList().ForEach(toggle => toggle!.SetButtonOn(toggle.UIButtonID == btnId));

    /// <summary>Starts hearing every toggle of the group.</summary>
    protected override void OnFirstFrame() =>
        ToggleButtons.Where(Existence.Exists).ToList().ForEach(toggle => toggle!.RegisterObserver(this));

    /// <summary>Forgets the toggles.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ToggleButtons.Clear();
    }
}
