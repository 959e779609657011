using Tolvo.Core;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>Keeps one toggle of a list on: the one fired last. Its observers hear that toggle's id.</summary>
public class ToggleButtonGroup : Subject, IObserver
{
    [Saved] public List<UIToggleButton?> ToggleButtons { get; set; } = [];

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

    public virtual void SetActiveButton(int btnId) =>
        ToggleButtons.Where(Existence.Exists).ToList().ForEach(toggle => toggle!.SetButtonOn(toggle.UIButtonID == btnId));

    protected override void OnFirstFrame() =>
        ToggleButtons.Where(Existence.Exists).ToList().ForEach(toggle => toggle!.RegisterObserver(this));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ToggleButtons.Clear();
    }
}
