using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>The three kinds of element, as the example tabs show them to whoever writes a tab.</summary>
internal static class ExampleElements
{
    /// <summary>An input, a text and a button, loaded under the parent in that order.</summary>
    public static List<IContentElement> LoadUnder(ContentParent parent)
    {
        List<IContentElement> elements =
        [
            new InputContentElement { PlaceholderText = "This is an example of InputContentElement..." },
            new TextContentElement { Text = "This is an example of TextContentElement" },
            new ButtonContentElement { Text = "This is an example of ButtonContentElement" },
        ];
        foreach (var element in elements)
        {
            element.LoadElement(parent);
        }

        return elements;
    }

    public static void Unload(List<IContentElement> elements)
    {
        foreach (var element in elements)
        {
            element.UnloadElement();
        }

        elements.Clear();
    }
}
