namespace Tolvo.Core;

/// <summary>The names of the events that <see cref="GameEvents"/> carries.</summary>
public sealed class GameEvent : TypeSafeEnum
{
    /// <summary>An example event, which the app itself never fires.</summary>
    public static readonly GameEvent OnGameEventExample1 = new();

    /// <exception cref="InvalidCastException">No game event has that name.</exception>
    public static implicit operator GameEvent(string value) => CastedImplicitOperator<GameEvent>(value);
}
