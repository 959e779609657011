namespace Tolvo.Platforms;

/// <summary>What a permission is for. The device is given the value, and save keys hold the name.</summary>
public enum PermissionMediaType
{
    Camera,
    Mic,
    Contacts,
    Location,
    Phone,
    Sensors,
    Sms,
    Storage,
    Photo,
}
