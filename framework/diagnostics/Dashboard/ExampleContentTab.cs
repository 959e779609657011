using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>An example of a tab with a layout of its own, in which it places its elements. Not listed.</summary>
public sealed class ExampleContentTab : ContentTab, IScrollableContent, IAutoLayoutContent
{
    private List<IContentElement> _elements = [];

    public override string ContentName => "Example Content";

    public override bool DisplayInDashboard => false;

    public ScrollContentType ScrollContentType => ScrollContentType.Simple;

    public IReadOnlyList<IContentElement> Elements => _elements;

    public override void UnloadElements()
    {
        ExampleElements.Unload(_elements);
        base.UnloadElements();
    }

    protected override TabLayout CreateContent() => new ExampleContentLayout();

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
