namespace Tolvo.Platforms;

/// <summary>The app's name and version, and the files that ship with it.</summary>
public interface IApplicationService
{
    string Name { get; }

    /// <summary>The build number.</summary>
    string Revision { get; }

    IStreamingAssets StreamingAssets { get; }
    string Version { get; }
}
