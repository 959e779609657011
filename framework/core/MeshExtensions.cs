namespace Tolvo.Core;

/// <summary>Copies of meshes with mirrored texture coordinates, and one colour for every vertex.</summary>
public static class MeshExtensions
{
    /// <summary>A copy whose texture coordinates in the channels from start to end, both included, run the other way across.</summary>
    public static Mesh MirrorU(this Mesh self, int startChannel = 0, int endChannel = 0)
    {
        Arguments.Existing(self);
        Arguments.ThrowIfOutside(startChannel, 0, Mesh.UvChannels - 1);
        Arguments.ThrowIfOutside(endChannel, 0, Mesh.UvChannels - 1);
        var copy = EngineObject.Instantiate(self);
        for (var channel = startChannel; channel <= endChannel; channel++)
        {
            copy.SetUvs(channel, [.. copy.GetUvs(channel).Select(uv => uv with { X = 1f - uv.X })]);
        }

        return copy;
    }

    /// <summary>Gives every vertex of the mesh the same colour.</summary>
    public static void SetVertexColors(this Mesh self, Color value) =>
        Arguments.Existing(self).Colors = [.. Enumerable.Repeat(value, self.VertexCount)];
}
