namespace Tolvo.UI.Elements;

/// <summary>The registry of UI elements and of the screen space that interface reserves.</summary>
public interface IUIService : IDisposable
{
    /// <summary>Lists an element, so that it is shown and hidden with the others.</summary>
    void Add(IUIElement element);

    /// <summary>Lists a reserved rectangle, for placement code to keep clear of.</summary>
    void Add(IScreenSpaceReservation reservation);

    /// <summary>The listed element with that id, or null.</summary>
    IUIElement? Get(string id);

    /// <summary>Every listed element.</summary>
    List<IUIElement> GetAllRegisteredElements();

    /// <summary>Every listed reservation.</summary>
    IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations();

    /// <summary>Hides one element.</summary>
    void Hide(IUIElement element);

    /// <summary>Hides each of the elements.</summary>
    void Hide(IEnumerable<IUIElement> elements);

    /// <summary>Hides every listed element.</summary>
    void HideAll();

    /// <summary>Hides every listed element but the ones given.</summary>
    void HideAllExcept(IEnumerable<IUIElement> exceptions);

    /// <summary>Takes an element off the list.</summary>
    void Remove(IUIElement element);

    /// <summary>Takes a reservation off the list.</summary>
    void Remove(IScreenSpaceReservation reservation);

    /// <summary>Shows one element.</summary>
    void Show(IUIElement element);

    /// <summary>Shows each of the elements.</summary>
    void Show(IEnumerable<IUIElement> elements);

    /// <summary>Shows every listed element.</summary>
    void ShowAll();
}
