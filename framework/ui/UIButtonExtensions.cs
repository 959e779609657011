using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>Tells an observer what a touch button's notification says.</summary>
public static class UIButtonExtensions
{
    public static bool IsFired(UIButton button, ISubject subject, object? args) => button.IsFired(subject, args);

    public static bool IsDown(UIButton button, ISubject subject, object? args) => button.IsDown(subject, args);

    public static bool IsUp(UIButton button, ISubject subject, object? args) => button.IsUp(subject, args);

    public static bool IsCanceled(UIButton button, ISubject subject, object? args) => button.IsCanceled(subject, args);
}
