namespace Tolvo.Core;

/// <summary>Adds attributes to every crash report. Crash reporting makes one instance of each class that implements it.</summary>
public interface ITolvoDynamicAttributeProvider
{
    /// <summary>The attributes as they are at the moment of the report; null when there are none.</summary>
    Dictionary<string, string>? GetAttributes();
}
