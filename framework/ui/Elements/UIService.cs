namespace Tolvo.UI.Elements;

/// <summary>Keeps UI elements in the order they were added, and reservations by id whatever its case.</summary>
public sealed class UIService : IUIService
{
    private readonly List<IUIElement> _elements = [];
    private readonly Dictionary<string, IScreenSpaceReservation> _screenSpaceReservations = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Lists an element at the end; the same element may be listed twice.</summary>
    public void Add(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _elements.Add(element);
    }

    /// <summary>Lists a reservation under its id; an id already listed throws.</summary>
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

    /// <summary>The first listed element whose id matches, whatever its case, or null.</summary>
    public IUIElement? Get(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _elements.Find(element => string.Equals(element.ID, id, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A copy of the list of elements, in the order they were added.</summary>
    public List<IUIElement> GetAllRegisteredElements() => [.. _elements];

    /// <summary>Every listed reservation, live as the list changes.</summary>
    public IEnumerable<IScreenSpaceReservation> GetScreenSpaceReservations() => _screenSpaceReservations.Values;

    /// <summary>Shows one element.</summary>
    public void Show(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Show();
    }

    /// <summary>Hides one element.</summary>
    public void Hide(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Hide();
    }

    /// <summary>Shows each of the elements, in turn.</summary>
    public void Show(IEnumerable<IUIElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        foreach (var element in elements)
        {
            element.Show();
        }
    }

    /// <summary>Hides each of the elements, in turn.</summary>
    public void Hide(IEnumerable<IUIElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        foreach (var element in elements)
        {
            element.Hide();
        }
    }

    /// <summary>Shows every listed element, from a copy of the list so that a show may change it.</summary>
    public void ShowAll() => Show([.. _elements]);

    /// <summary>Hides every listed element, from a copy of the list so that a hide may change it.</summary>
    public void HideAll() => Hide([.. _elements]);

    /// <summary>Hides every listed element but the ones given, each once.</summary>
    public void HideAllExcept(IEnumerable<IUIElement> exceptions)
    {
        ArgumentNullException.ThrowIfNull(exceptions);
        var kept = exceptions.ToHashSet();
        Hide(_elements.Where(element => !kept.Contains(element)).Distinct().ToArray());
    }

    /// <summary>Takes the first listing of an element off.</summary>
    public void Remove(IUIElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _elements.Remove(element);
    }

    /// <summary>Takes the reservation under that one's id off.</summary>
    public void Remove(IScreenSpaceReservation reservation)
    {
        ArgumentNullException.ThrowIfNull(reservation);
        _screenSpaceReservations.Remove(reservation.ID);
    }

    /// <summary>Forgets every element and reservation.</summary>
    public void Dispose()
    {
        _elements.Clear();
        _screenSpaceReservations.Clear();
    }
}
