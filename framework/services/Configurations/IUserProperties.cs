namespace Tolvo.Configurations;

/// <summary>Takes the user properties that configurations report.</summary>
public interface IUserProperties
{
    void SetUserProperty(string name, string value);
}
