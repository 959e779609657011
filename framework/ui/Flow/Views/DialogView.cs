using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Flow.Views;

/// <summary>
/// A text dialog screen filled from its flow parameters: a title and a message, or one text alone, and two buttons.
/// </summary>
public class DialogView : View
{
    public const string TitleParam = "TITLE";
    public const string MessageParam = "MESSAGE";
    public const string YesButtonParam = "YES_BUTTON";
    public const string NoButtonParam = "NO_BUTTON";
    public const string IsLocalizedParam = "IS_LOCALIZED";

    [Saved] public WorldText? Title { get; set; }

    [Saved] public WorldText? Message { get; set; }

    /// <summary>The only text when the dialog has a title or a message but not both.</summary>
    [Saved] public WorldText? SingleMessage { get; set; }

    [Saved] public WorldText? YesButton { get; set; }

    [Saved] public WorldText? NoButton { get; set; }

    /// <summary>The localized text of a key, or the default when no localization service is registered.</summary>
    public static string? GetLocalizedText(string key, string? defaultValue) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) ? localization.GetText(key, defaultValue) : defaultValue;

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        var isLocalized = parameters?.GetValueOrDefault(IsLocalizedParam) is true;
        var message = Text(parameters, MessageParam, isLocalized);
        var title = Text(parameters, TitleParam, isLocalized);
        if ((message.Length == 0) == (title.Length == 0))
        {
            SetText(Title, title);
            SetText(Message, message);
        }
        else
        {
            SetText(SingleMessage, title.Length > 0 ? title : message);
        }

        SetText(YesButton, Text(parameters, YesButtonParam, isLocalized));
        SetText(NoButton, Text(parameters, NoButtonParam, isLocalized));
    }

    /// <summary>
    /// The string under the key, with each written "\n" made a line break; "" when it is absent or not a string.
    /// </summary>
    public virtual string GetText(Dictionary<string, object?>? parameters, string key) =>
        parameters?.GetValueOrDefault(key) is string text ? text.Replace("\\n", "\n", StringComparison.Ordinal) : "";

    public virtual void SetText(WorldText? mesh, string? text)
    {
        if (mesh.Exists() && !string.IsNullOrEmpty(text))
        {
            mesh.Text = text;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var mesh in new[] { Title, Message, SingleMessage, YesButton, NoButton }.Where(Existence.Exists))
        {
            mesh!.Text = "";
        }
    }

    private string Text(Dictionary<string, object?>? parameters, string key, bool isLocalized)
    {
        var text = GetText(parameters, key);
        return isLocalized && text.Length > 0 ? GetLocalizedText(text, text) ?? text : text;
    }
}
