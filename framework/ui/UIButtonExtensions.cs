using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>Tells an observer what a touch button's notification says.</summary>
public static class UIButtonExtensions
{
    /// <summary>Whether a notification is the button saying it fired.</summary>
    public static bool IsFired(UIButton button, ISubject subject, object? args) => button.IsFired(subject, args);

    /// <summary>Whether a notification is the button saying it was pressed.</summary>
    public static bool IsDown(UIButton button, ISubject subject, object? args) => button.IsDown(subject, args);

    /// <summary>Whether a notification is the button saying a held finger moved off it.</summary>
    public static bool IsUp(UIButton button, ISubject subject, object? args) => button.IsUp(subject, args);

    /// <summary>Whether a notification is the button saying the press was cancelled.</summary>
    public static bool IsCanceled(UIButton button, ISubject subject, object? args) => button.IsCanceled(subject, args);
}
