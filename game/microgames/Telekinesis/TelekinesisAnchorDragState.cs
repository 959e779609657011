namespace SundrelQuest;

/// <summary>The step that plays the lever form of the telekinesis microgame.</summary>
public class TelekinesisAnchorDragState : TelekinesisMicrogameState
{
    public const string MICROGAME_TEMPLATE = "TelekinesisAnchor";

    protected override string MicrogameTemplateName => MICROGAME_TEMPLATE;
}
