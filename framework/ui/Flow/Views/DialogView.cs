using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Flow.Views;

/// <summary>
/// A text dialog screen filled from its flow parameters: a title and a message, or one text alone, and two buttons.
/// </summary>
public class DialogView : View
{
    /// <summary>The parameter that carries the title's text or key.</summary>
    public const string TitleParam = "TITLE";
    /// <summary>The parameter that carries the message's text or key.</summary>
    public const string MessageParam = "MESSAGE";
    /// <summary>The parameter that carries the yes button's text or key.</summary>
    public const string YesButtonParam = "YES_BUTTON";
    /// <summary>The parameter that carries the no button's text or key.</summary>
    public const string NoButtonParam = "NO_BUTTON";
    /// <summary>The parameter that, when true, makes every text a localization key.</summary>
    public const string IsLocalizedParam = "IS_LOCALIZED";

    /// <summary>The mesh of the title, used when the dialog has both a title and a message.</summary>
    [Saved] public WorldText? Title { get; set; }

    /// <summary>The mesh of the message, used when the dialog has both a title and a message.</summary>
    [Saved] public WorldText? Message { get; set; }

    /// <summary>The only text when the dialog has a title or a message but not both.</summary>
    [Saved] public WorldText? SingleMessage { get; set; }

    /// <summary>The mesh of the yes button's label.</summary>
    [Saved] public WorldText? YesButton { get; set; }

    /// <summary>The mesh of the no button's label.</summary>
    [Saved] public WorldText? NoButton { get; set; }

    /// <summary>The localized text of a key, or the default when no localization service is registered.</summary>
    public static string? GetLocalizedText(string key, string? defaultValue) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) ? localization.GetText(key, defaultValue) : defaultValue;

    /// <summary>Fills the texts from the parameters, localized when asked; a text left empty keeps the mesh blank.</summary>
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

    /// <summary>Shows a text on a mesh; a missing mesh or an empty text changes nothing.</summary>
    public virtual void SetText(WorldText? mesh, string? text)
    {
        if (mesh.Exists() && !string.IsNullOrEmpty(text))
        {
            mesh.Text = text;
        }
    }

    /// <summary>Blanks every text until the parameters fill them.</summary>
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
