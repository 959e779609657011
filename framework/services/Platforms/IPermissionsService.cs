namespace Tolvo.Platforms;

/// <summary>Asks for the camera and the microphone.</summary>
public interface IPermissionsService
{
    /// <summary>Raised for a permission whose state may have changed; read it again with <see cref="IsAllowed"/>.</summary>
    event Action<Permission>? Updated;

    Permission Camera { get; }
    Permission Microphone { get; }

    bool IsAllowed(Permission permission);

    void Request(Permission permission);
}
