using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>The exit gate's title in four parts, so that the app's name can stand out.</summary>
public class ExitGateTitleText : Component
{
    public const string AppNameToken = "[APP_NAME]";

    [Saved] private TUIText? _appName;
    [Saved] private TUIText? _endPart;
    [Saved] private TUIText? _firstPartText;
    [Saved] private TUIText? _middlePart;

    public void SetText(string? firstPart, string? appName, string? middlePart, string? endPart)
    {
        _appName?.SetValue(appName);
        _endPart?.SetValue(endPart);
        _firstPartText?.SetValue((firstPart ?? "").Replace(AppNameToken, appName ?? "", StringComparison.Ordinal));
        _middlePart?.SetValue(middlePart);
    }
}
