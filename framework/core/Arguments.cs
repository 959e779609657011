using System.Runtime.CompilerServices;

namespace Tolvo.Core;

/// <summary>Argument checks that the base library lacks.</summary>
internal static class Arguments
{
    public static void ThrowIfOutside(int value, int min, int max, [CallerArgumentExpression(nameof(value))] string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, min, name);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, max, name);
    }

    /// <summary>The object, unless it is null or destroyed.</summary>
    public static T Existing<T>(T? value, [CallerArgumentExpression(nameof(value))] string? name = null) where T : EngineObject =>
        value.OrNull() ?? throw new ArgumentNullException(name);
}
