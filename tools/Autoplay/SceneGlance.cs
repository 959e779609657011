namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// What the robot sees of the scene in one frame: the components of each kind it looks for, gathered by one walk of the
/// scene rather than one walk for each look, and walked again only once the scene has changed. A kind lists its components
/// in the order a search of the scene finds them, so that whatever the robot picks from the list is what it would pick
/// from the search.
/// </summary>
internal sealed class SceneGlance
{
    private readonly List<Component> _everything = [];
    private int? _lookedAt;
    private readonly Dictionary<Type, Kind> _kinds = [];
    private readonly Dictionary<Type, Kind[]> _kindsOfClass = [];

    /// <summary>Walks the scene afresh if it has changed; once a frame, before anything in it is looked for.</summary>
    public void Look()
    {
        if (_lookedAt == Scenes.Version)
        {
            return;
        }

        _lookedAt = Scenes.Version;
        _everything.Clear();
        Scenes.FindAll(_everything);
        foreach (var kind in _kinds.Values)
        {
            kind.Clear();
        }

        foreach (var component in _everything)
        {
            foreach (var kind in KindsOf(component.GetType()))
            {
                kind.Add(component);
            }
        }
    }

    /// <summary>The first component of a class or interface that the last look saw.</summary>
    public T? First<T>() where T : class => All<T>() is [var first, ..] ? first : null;

    /// <summary>Every component of a class or interface that the last look saw; the list is refilled by the next look.</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        if (_kinds.TryGetValue(typeof(T), out var known))
        {
            return ((Kind<T>)known).Found;
        }

        // A kind looked for the first time is picked out of what the last look saw, and listed by every look after it.
        var kind = new Kind<T>();
        _kinds.Add(typeof(T), kind);
        _kindsOfClass.Clear();
        foreach (var component in _everything)
        {
            if (component is T)
            {
                kind.Add(component);
            }
        }

        return kind.Found;
    }

    private Kind[] KindsOf(Type type)
    {
        if (!_kindsOfClass.TryGetValue(type, out var kinds))
        {
            kinds = [.. _kinds.Where(kind => kind.Key.IsAssignableFrom(type)).Select(kind => kind.Value)];
            _kindsOfClass.Add(type, kinds);
        }

        return kinds;
    }

    private abstract class Kind
    {
        public abstract void Add(Component component);

        public abstract void Clear();
    }

    private sealed class Kind<T> : Kind where T : class
    {
        public List<T> Found { get; } = [];

        public override void Add(Component component) => Found.Add((T)(object)component);

        public override void Clear() => Found.Clear();
    }
}
