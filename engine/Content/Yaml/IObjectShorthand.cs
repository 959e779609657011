namespace Tolvo.Engine;

/// <summary>A lower-case key of an object that stands for components. Every implementation in the app is found and used.</summary>
public interface IObjectShorthand
{
    /// <summary>The lower-case key that the shorthand stands for.</summary>
    string Key { get; }

    /// <summary>The entries that the object is to be read as having in place of the key.</summary>
    ContentMap Expand(ContentNode value);
}
