using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a picture and decodes it; with a fallback set, a failed download still hands out a picture.</summary>
[AssetRequest(FileExtensions.PNG, FileExtensions.TGA, FileExtensions.GIF, FileExtensions.JPEG, FileExtensions.JPG)]
public sealed class TextureDownloadRequest(string relativePath) : AssetDownloadRequest<Texture>(relativePath)
{
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF, 0xE0];
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47];

    private Texture? _loadedTexture;
    private Texture? _fallbackTexture;
    private bool _primaryTextureSuccssful;

    /// <summary>A picture request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new TextureDownloadRequest(relativePath);

    /// <summary>The picture decoded from the download or shipped copy, or the fallback after a failure; else null.</summary>
    public override Texture? GetRequestContents()
    {
        if (_primaryTextureSuccssful)
        {
            LoadFromDisk();
        }

        return _loadedTexture;
    }

    /// <summary>Sets the picture handed out, as a success, when the download fails.</summary>
    public void SetFallbackTexture(Texture texture) => _fallbackTexture = texture;

    /// <summary>Notes that the file itself came, so that it is decoded when asked for.</summary>
    protected override void OnSuccess()
    {
        _primaryTextureSuccssful = true;
        if (_loadedTexture is not null)
        {
            _loadedTexture.Wrap = TextureWrap.Clamp;
        }

        base.OnSuccess();
    }

    /// <summary>With a fallback set, drops the download and succeeds with the fallback instead.</summary>
    protected override void OnFail(FailReason reason)
    {
        _primaryTextureSuccssful = false;
        if (_fallbackTexture is null)
        {
            base.OnFail(reason);
            return;
        }

        _loadedTexture = _fallbackTexture;
        Progress = DownloadProgress.Max;
        IsDownloading = false;
        DeletePersistentDataFile();
        OnSuccess();
    }

    /// <summary>Lets go of the picture once the callers have heard.</summary>
    protected override void OnComplete()
    {
        base.OnComplete();
        _loadedTexture = null;
    }

    private static Texture? Decode(byte[] data)
    {
        if (!StartsWithSequence(data, JpegSignature) && !StartsWithSequence(data, PngSignature))
        {
            return null;
        }

        var texture = new Texture(1, 1) { HasMipmaps = false };
        return texture.LoadImage(data) ? texture : null;
    }

    private static bool IsValid(Texture? texture) => texture is { Width: > 1, Height: > 1 };

    private void LoadFromDisk()
    {
        if (File.Exists(GetPersistentUri()))
        {
            var texture = Decode(File.ReadAllBytes(GetPersistentUri()));
            if (!IsValid(texture))
            {
                DeletePersistentDataFile();
                return;
            }

            _loadedTexture = texture;
        }
        else if (Files.StreamingAssets.Exists(RelativePath) && Decode(Files.StreamingAssets.ReadAllBytes(RelativePath)) is var texture
            && IsValid(texture))
        {
            _loadedTexture = texture;
        }
    }
}
