namespace SundrelQuest;

/// <summary>One way of cutting the board: its bands, top to bottom, and the lines drawn between them.</summary>
public class PuzzlePieceConfig
{
    [Saved] public List<PuzzlePiece> m_Pieces { get; set; } = [];

    [Saved] public List<SceneObject> m_Separators { get; set; } = [];
}
