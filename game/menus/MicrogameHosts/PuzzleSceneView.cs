namespace SundrelQuest;

/// <summary>The screen of Orla's puzzle: the puzzle's pieces are cut at the board's edges, which move with Orla's panel.</summary>
public class PuzzleSceneView : MicrogameSceneView
{
    /// <summary>Every slide of the character panel, in and out, leaves the board somewhere new, so the puzzle learns its edges again.</summary>
    protected override void PreparePanels()
    {
        if (CharacterPanel.Exists())
        {
            CharacterPanel.PanelAnimationComplete = _ => (Microgame as IClippedMicrogame)?.SetClippingLimits();
        }
    }
}
