namespace Tolvo.Platforms;

/// <summary>The app's name and version, and the files that ship with it.</summary>
public interface IApplicationService
{
    /// <summary>The product's name, as the build names it.</summary>
    string Name { get; }

    /// <summary>The build number.</summary>
    string Revision { get; }

    /// <summary>The read-only files that ship with the app.</summary>
    IStreamingAssets StreamingAssets { get; }
    /// <summary>The version the app shows.</summary>
    string Version { get; }
}
