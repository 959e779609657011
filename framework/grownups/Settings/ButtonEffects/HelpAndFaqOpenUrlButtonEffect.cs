using System.Text;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The help row: the help pages' address, or the help text followed by it; the page's form learns the device.</summary>
public sealed class HelpAndFaqOpenUrlButtonEffect : UrlAltPopupButtonEffect
{
    /// <summary>The help dialog's title from the settings.</summary>
    public override string Title => Configuration?.GetHelpAndFaqTitle() ?? "";

    /// <summary>The help text from the settings, shown when there is no address.</summary>
    public override string Text => Configuration?.GetHelpAndFaq() ?? "";

    /// <summary>Puts the system and the model before the script, for the help form to read from <c>tolvoFormData</c>.</summary>
    public override string ProcessJavascript(string source) =>
        $"var tolvoFormData='{Quoted(DeviceInfo.OperatingSystem)}\\n{Quoted(DeviceInfo.Model)}';\n{source}";

    // The device's own names could end the quoted text early and run as script; inside the quotes they stay text.
    private static string Quoted(string text)
    {
        var quoted = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            quoted.Append(character switch
            {
                '\\' => "\\\\",
                '\'' => "\\'",
                '"' => "\\\"",
                '\n' => "\\n",
                '\r' => "\\r",
                '\u2028' => "\\u2028",
                '\u2029' => "\\u2029",
                '<' => "\\x3c",
                _ => character.ToString(),
            });
        }

        return quoted.ToString();
    }
}
