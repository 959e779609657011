namespace Tolvo.UI.Elements;

/// <summary>The registry of UI elements and of the screen space that interface reserves.</summary>
public interface IUIService : IDisposable
{
    void Add(IUIElement element);

    void Add(IScreenSpaceReservation reservation);

    IUIElement? Get(string id);

    List<IUIElement> GetAllRegisteredElements();

    IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations();

    void Hide(IUIElement element);

    void Hide(IEnumerable<IUIElement> elements);

    void HideAll();

    void HideAllExcept(IEnumerable<IUIElement> exceptions);

    void Remove(IUIElement element);

    void Remove(IScreenSpaceReservation reservation);

    void Show(IUIElement element);

    void Show(IEnumerable<IUIElement> elements);

    void ShowAll();
}
