namespace Tolvo.UI.Elements;

/// <summary>A piece of interface that the UI service finds by its id and shows or hides.</summary>
public interface IUIElement : IShowable, IHideable
{
    /// <summary>The name the UI service finds the element by.</summary>
    string ID { get; }
}
