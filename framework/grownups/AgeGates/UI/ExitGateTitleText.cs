using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>The exit gate's title in four parts, so that the app's name can stand out.</summary>
public class ExitGateTitleText : Component
{
    /// <summary>The mark in the first part that the app's name replaces.</summary>
    public const string AppNameToken = "[APP_NAME]";

    [Saved] private TUIText? _appName;
    [Saved] private TUIText? _endPart;
    [Saved] private TUIText? _firstPartText;
    [Saved] private TUIText? _middlePart;

    /// <summary>Writes the four parts, putting the app's name in place of its mark in the first.</summary>
    public void SetText(string? firstPart, string? appName, string? middlePart, string? endPart)
    {
        _appName?.SetValue(appName);
        _endPart?.SetValue(endPart);
        _firstPartText?.SetValue((firstPart ?? "").Replace(AppNameToken, appName ?? "", StringComparison.Ordinal));
        _middlePart?.SetValue(middlePart);
    }
}
