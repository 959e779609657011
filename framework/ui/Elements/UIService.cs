namespace Tolvo.UI.Elements;

/// <summary>Keeps UI elements in the order they were added, and reservations by id whatever its case.</summary>
public sealed class UIService : IUIService
{
    private readonly List<IUIElement> _elements = [];
    private readonly Dictionary<string, IScreenSpaceReservation> _screenSpaceReservations = new(StringComparer.OrdinalIgnoreCase);

    public void Add(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _elements.Add(element);
    }

    public void Add(IScreenSpaceReservation reservation)
    {
        ArgumentNullException.ThrowIfNull(reservation);
        _screenSpaceReservations.Add(reservation.ID, reservation);
    }

    /// <summary>Replaces the reservation of the same id; false when there is none.</summary>
    public bool RefreshOccupiedSpace(IScreenSpaceReservation reservation)
    {
        ArgumentNullException.ThrowIfNull(reservation);
        if (!_screenSpaceReservations.ContainsKey(reservation.ID))
        {
            return false;
        }

        _screenSpaceReservations[reservation.ID] = reservation;
        return true;
    }

    public IUIElement? Get(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _elements.Find(element => string.Equals(element.ID, id, StringComparison.OrdinalIgnoreCase));
    }

    public List<IUIElement> GetAllRegisteredElements() => [.. _elements];

    public IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations() => _screenSpaceReservations.Values;

    public void Show(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Show();
    }

    public void Hide(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Hide();
    }

    public void Show(IEnumerable<IUIElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        foreach (var element in elements)
        {
            element.Show();
        }
    }

    public void Hide(IEnumerable<IUIElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        foreach (var element in elements)
        {
            element.Hide();
        }
    }

    public void ShowAll() => Show([.. _elements]);

    public void HideAll() => Hide([.. _elements]);

    public void HideAllExcept(IEnumerable<IUIElement> exceptions)
    {
        ArgumentNullException.ThrowIfNull(exceptions);
        var kept = exceptions.ToHashSet();
        Hide(_elements.Where(element => !kept.Contains(element)).Distinct().ToArray());
    }

    public void Remove(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _elements.Remove(element);
    }

    public void Remove(IScreenSpaceReservation reservation)
    {
        ArgumentNullException.ThrowIfNull(reservation);
        _screenSpaceReservations.Remove(reservation.ID);
    }

    public void Dispose()
    {
        _elements.Clear();
        _screenSpaceReservations.Clear();
    }
}
