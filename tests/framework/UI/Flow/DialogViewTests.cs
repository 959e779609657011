/*
 * Checks how DialogView spreads its parameters over its text meshes. Dialog builds a view whose
 * five meshes all read "authored" and hands the parameters to OnViewLoaded, so a mesh that reads
 * empty afterwards was cleared by the view.
 */
using Tolvo.Core;
using Tolvo.Flow.Views;
using Tolvo.Localization;

namespace Tolvo.Tests.UI.Flow;

public sealed class DialogViewTests : EngineTest
{
    [Theory]
    [InlineData("TITLE", "Hello", "", "", "Hello")]
    [InlineData("MESSAGE", "one\\ntwo", "", "", "one\ntwo")]
    public void OneTextAloneGoesToTheSingleMessage(string key, string value, string title, string message, string single)
    {
        var dialog = Dialog(new() { [key] = value });

        // A lone title or message leaves both of the usual meshes empty. The typed backslash and n
        // of the second case come out as a real line break.
        Assert.Equal((title, message, single), (Text(dialog.Title), Text(dialog.Message), Text(dialog.SingleMessage)));
        Assert.Equal("", Text(dialog.YesButton));
    }

    [Theory]
    [InlineData(true, "OK")]
    [InlineData("true", "CONFIRM_BUTTON_MSG")]
    public void OnlyATrueFlagLooksTheTextsUp(object isLocalized, string shown)
    {
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });

        // The message is there so that the title keeps its own mesh. The boolean true looks the
        // key up, while the string "true" leaves it as written.
        var dialog = Dialog(new() { ["TITLE"] = "CONFIRM_BUTTON_MSG", ["MESSAGE"] = "x", ["IS_LOCALIZED"] = isLocalized });

        Assert.Equal(shown, Text(dialog.Title));
    }

    private static string Text(WorldText? mesh) => mesh!.Text ?? "";

    private DialogView Dialog(Dictionary<string, object?> parameters)
    {
        var dialog = Build("""
            DialogView: {title: ./Title, message: ./Message, singleMessage: ./Single, yesButton: ./Yes, noButton: ./No}
            children:
              Title: {WorldText: {text: authored}}
              Message: {WorldText: {text: authored}}
              Single: {WorldText: {text: authored}}
              Yes: {WorldText: {text: authored}}
              No: {WorldText: {text: authored}}
            """).GetComponent<DialogView>()!;
        dialog.OnViewLoaded(parameters);
        return dialog;
    }
}
