namespace SundrelQuest;

/// <summary>The step that plays the shake form of the telekinesis microgame.</summary>
public class TelekinesisShakeState : TelekinesisFreeDragState
{
    public new const string MICROGAME_TEMPLATE = "TelekinesisShake";

    /// <summary>Always the shake's, from the start: what comes at the obstacle is read and readied before the step begins.</summary>
    protected override string MicrogameTemplateName => MICROGAME_TEMPLATE;
}
