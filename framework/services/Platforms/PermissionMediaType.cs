namespace Tolvo.Platforms;

/// <summary>What a permission is for. The device is given the value, and save keys hold the name.</summary>
public enum PermissionMediaType
{
    /// <summary>The camera.</summary>
    Camera,
    /// <summary>The microphone.</summary>
    Mic,
    /// <summary>The contacts.</summary>
    Contacts,
    /// <summary>The device's location.</summary>
    Location,
    /// <summary>The phone.</summary>
    Phone,
    /// <summary>The body sensors.</summary>
    Sensors,
    /// <summary>Text messages.</summary>
    Sms,
    /// <summary>Shared storage.</summary>
    Storage,
    /// <summary>The photo library.</summary>
    Photo,
}
