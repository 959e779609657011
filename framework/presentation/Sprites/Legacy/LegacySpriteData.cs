namespace Tolvo.Sprites.Legacy;

/// <summary>A sprite as the older atlas builder recorded it, kept so that such atlases load. Nothing draws it.</summary>
public sealed class LegacySpriteData
{
    /// <summary>The sprite's name.</summary>
    [Saved] public string Name = "";

    /// <summary>The mesh's corners, in world units.</summary>
    [Saved] public Vector3[] Vertices = [];

    /// <summary>The texture coordinates of the corners.</summary>
    [Saved] public Vector2[] Uvs = [];

    /// <summary>The mesh's triangles, three corners each.</summary>
    [Saved] public int[] Indices = [0, 3, 1, 2, 3, 0];

    /// <summary>The material of the sprite's page.</summary>
    [Saved] public Material? Material;

    /// <summary>The id of the source picture.</summary>
    [Saved] public string SourceTextureGuid = "";
}
