namespace Tolvo.Sprites;

/// <summary>What draws one sprite at one resolution: its mesh in world units and the material of its page.</summary>
public sealed class SpriteData
{
    /// <summary>The sprite's name, which it is found by in its atlas.</summary>
    [Saved] public string Name = "";

    /// <summary>Drawn as they are: the anchor is already in them.</summary>
    [Saved] public Vector3[] Vertices = [];

    /// <summary>The texture coordinates of the corners on the page.</summary>
    [Saved] public Vector2[] Uvs = [];

    /// <summary>The mesh's triangles, three corners each.</summary>
    [Saved] public int[] Indices = [0, 3, 1, 2, 3, 0];

    /// <summary>The resource path of the page's material; from a bundle, only its file name counts.</summary>
    [Saved] public string Material = "";

    /// <summary>The id of the page's material among those delivered apart, for when no bundle or resource has it.</summary>
    [Saved] public string MaterialAssetReferenceGuid = "";

    /// <summary>The source picture, for the atlas builder.</summary>
    [Saved] public string SourceTextureGuid = "";

    /// <summary>Recorded by the atlas builder; the vertices already carry it.</summary>
    [Saved] public TolvoSpriteAnchor Anchor = TolvoSpriteAnchor.TopLeft;
}
