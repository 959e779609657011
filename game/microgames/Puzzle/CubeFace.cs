namespace SundrelQuest;

/// <summary>One side of a puzzle band: the strips of one picture that it shows, top to bottom.</summary>
public class CubeFace
{
    [Saved] public List<SpriteRenderer> m_PieceSprites { get; set; } = [];
}
