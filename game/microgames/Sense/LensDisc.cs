namespace SundrelQuest;

/// <summary>The round face of a lens: a disc of radius 1 whose texture coordinates show a whole square picture.</summary>
public static class LensDisc
{
    /// <summary>Enough sides that the edge looks round at any lens size.</summary>
    public const int Sides = 64;

    public static Mesh Make()
    {
        var vertices = new Vector3[Sides + 1];
        var uvs = new Vector2[Sides + 1];
        var triangles = new int[Sides * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var side = 0; side < Sides; side++)
        {
            var angle = side * MathF.Tau / Sides;
            var (sin, cos) = MathF.SinCos(angle);
            vertices[side + 1] = new Vector3(cos, sin, 0f);
            uvs[side + 1] = new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f);
            // Clockwise as seen by a camera looking along +z, as the unit square's are.
            (triangles[side * 3], triangles[side * 3 + 1], triangles[side * 3 + 2]) = (0, (side + 1) % Sides + 1, side + 1);
        }

        return new Mesh { Name = "LensDisc", Vertices = vertices, Uvs = uvs, Triangles = triangles };
    }
}
