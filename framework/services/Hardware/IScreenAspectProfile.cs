namespace Tolvo.Hardware;

/// <summary>Decides which rotations are allowed for screens of some shapes.</summary>
public interface IScreenAspectProfile
{
    void Apply();

    bool IsApplicable(float aspect);
}
