namespace Tolvo.Downloads;

/// <summary>The read-only files that come with the app. On Android they lie inside the package, so the Android side reads them.</summary>
public sealed class StreamingAssets : AssetDirectory
{
    /// <summary>The folder of the files shipped with the app.</summary>
    public override string PathDirectory => Application.StreamingAssetsPath;

    /// <summary>Whether the shipped file is there, asked of the package on Android.</summary>
    public override bool FileExists(string path) => AndroidFileHelper.IsAvailable ? AndroidFileHelper.Exists(path) : base.FileExists(path);

    /// <exception cref="FileNotFoundException">The package has no such file.</exception>
    public override byte[] FileReadAllBytes(string path) => !AndroidFileHelper.IsAvailable ? base.FileReadAllBytes(path)
        : AndroidFileHelper.ReadAllBytes(path) ?? throw new FileNotFoundException("The app came without this file.", path);

    /// <summary>The shipped file's text, read from the package on Android; throws when there is no such file.</summary>
    public override string FileReadAllText(string path) => !AndroidFileHelper.IsAvailable ? File.ReadAllText(path)
        : AndroidFileHelper.ReadAllText(path) ?? throw new FileNotFoundException("The app came without this file.", path);
}
