using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Engine;

/// <summary>Tests that treat a destroyed object like a missing one.</summary>
public static class Existence
{
    /// <summary>Whether the object is neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}
