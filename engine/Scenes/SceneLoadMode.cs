namespace Tolvo.Engine;

/// <summary>Whether a new scene replaces the loaded ones or joins them.</summary>
public enum SceneLoadMode
{
    /// <summary>The new scene replaces every loaded one.</summary>
    Single,
    /// <summary>The new scene loads beside those loaded.</summary>
    Additive,
}
