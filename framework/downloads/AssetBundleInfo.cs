using System.Runtime.InteropServices;
using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>Tells from a bundle file's header whether it is whole and which format it declares, before it is opened.</summary>
public sealed class AssetBundleInfo
{
    private readonly string _filePath;

    /// <summary>Reads the header of the file at that path; a missing file leaves it invalid and of unknown format.</summary>
    public AssetBundleInfo(string filePath)
    {
        _filePath = filePath;
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
        {
            return;
        }

        using var reader = new BinaryReader(File.OpenRead(filePath));
        var signature = reader.ReadBytes(8);
        reader.BaseStream.Position = 0;
        var length = reader.BaseStream.Length;

        // A file shorter than its header is what this check is for, so it is refused rather than thrown on.
        if (signature.AsSpan().SequenceEqual(FileSignatures.Current) && length >= Marshal.SizeOf<CurrentHeader>())
        {
            var header = reader.ReadStructure<CurrentHeader>();
            Format = (AssetBundleFormat)header.Format;
            IsValid = header.FileSize == length;
        }
        else if (signature.AsSpan().SequenceEqual(FileSignatures.Raw))
        {
            Detolvo.LogError($"The bundle {_filePath} uses the deprecated raw container and must be rebuilt in the current one.");
            if (length >= Marshal.SizeOf<SRawHeader>())
            {
                var header = reader.ReadStructure<SRawHeader>();
                Format = (AssetBundleFormat)header.Format;
                IsValid = header.FileSize == length;
            }
        }
    }

    /// <summary>The format that the header declares; unknown when no header could be read.</summary>
    public AssetBundleFormat Format { get; }

    /// <summary>Whether the file is exactly as long as its header says, so that it was not cut short.</summary>
    public bool IsValid { get; }
}
