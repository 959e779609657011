namespace Tolvo.Sprites.Legacy;

/// <summary>A sprite as the older atlas builder recorded it, kept so that such atlases load. Nothing draws it.</summary>
public sealed class LegacySpriteData
{
    [Saved] public string Name = "";

    [Saved] public Vector3[] Vertices = [];

    [Saved] public Vector2[] Uvs = [];

    [Saved] public int[] Indices = [0, 3, 1, 2, 3, 0];

    [Saved] public Material? Material;

    [Saved] public string SourceTextureGuid = "";
}
