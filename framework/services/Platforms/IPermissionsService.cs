namespace Tolvo.Platforms;

/// <summary>Asks for the camera and the microphone.</summary>
public interface IPermissionsService
{
    /// <summary>Raised for a permission whose state may have changed; read it again with <see cref="IsAllowed"/>.</summary>
    event Action<Permission>? Updated;

    /// <summary>The permission to use the camera.</summary>
    Permission Camera { get; }
    /// <summary>The permission to use the microphone.</summary>
    Permission Microphone { get; }

    /// <summary>Whether the device grants the permission now.</summary>
    bool IsAllowed(Permission permission);

    /// <summary>Asks the user for the permission, unless it is granted; the answer comes through <see cref="Updated"/>.</summary>
    void Request(Permission permission);
}
