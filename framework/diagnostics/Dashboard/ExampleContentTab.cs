using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>An example of a tab with a layout of its own, in which it places its elements. Not listed.</summary>
public sealed class ExampleContentTab : ContentTab, IScrollableContent, IAutoLayoutContent
{
    private List<IContentElement> _elements = [];

    /// <summary>The example's name in the tab bar.</summary>
    public override string ContentName => "Example Content";

    /// <summary>False: the list of tabs does not offer the example.</summary>
    public override bool DisplayInDashboard => false;

    /// <summary>Held in a plain scroll view.</summary>
    public ScrollContentType ScrollContentType => ScrollContentType.Simple;

    /// <summary>The example elements placed while the tab is shown.</summary>
    public IReadOnlyList<IContentElement> Elements => _elements;

    /// <summary>Takes the example elements out, then the layout.</summary>
    public override void UnloadElements()
    {
        ExampleElements.Unload(_elements);
        base.UnloadElements();
    }

    /// <summary>Makes the heading and the place for the elements.</summary>
    protected override TabLayout CreateContent() => new ExampleContentLayout();

    /// <summary>Places the example elements in the layout.</summary>
    protected override void OnContentInstantiated(TabLayout content)
    {
        base.OnContentInstantiated(content);
        _elements = ExampleElements.LoadUnder(((ExampleContentLayout)content).ElementsParent);
    }

    /// <summary>The example's layout: a heading over the place where its elements go.</summary>
    private sealed class ExampleContentLayout : TabLayout
    {
        public ContentParent ElementsParent { get; } = new();

        public override void Draw(float width)
        {
            GuiLayout.Label("Example Content");
            ElementsParent.Draw(width);
        }
    }
}
