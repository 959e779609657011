namespace Tolvo.Hardware;

/// <summary>Decides which rotations are allowed for screens of some shapes.</summary>
public interface IScreenAspectProfile
{
    /// <summary>Allows the profile's rotations and turns the screen to the first of them.</summary>
    void Apply();

    /// <summary>Whether the profile covers a screen of that ratio.</summary>
    bool IsApplicable(float aspect);
}
