namespace Tolvo.Engine;

/// <summary>Reads a type that has a written form of its own. Every implementation in the app is found and asked first.</summary>
public interface IValueConverter
{
    /// <summary>Whether it reads values of that type, asked once for each type.</summary>
    bool Converts(Type type);

    /// <param name="reader">Reads whatever the value holds.</param>
    object? Read(ContentNode node, Type type, ValueReader reader);
}
