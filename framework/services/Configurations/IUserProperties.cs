namespace Tolvo.Configurations;

/// <summary>Takes the user properties that configurations report.</summary>
public interface IUserProperties
{
    /// <summary>Sets the user property.</summary>
    void SetUserProperty(string name, string value);
}
