namespace SundrelQuest;

/// <summary>The size of the lens on one class of screen.</summary>
public sealed class MagnifyingGlassScaleFactor
{
    [Saved] public TransformToRatio.eScreenRatio m_ScreenRatio { get; set; }
    [Saved] public float m_ScaleFactor { get; set; } = 1f;
}
