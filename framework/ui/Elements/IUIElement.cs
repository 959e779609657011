namespace Tolvo.UI.Elements;

/// <summary>A piece of interface that the UI service finds by its id and shows or hides.</summary>
public interface IUIElement : IShowable, IHideable
{
    string ID { get; }
}
