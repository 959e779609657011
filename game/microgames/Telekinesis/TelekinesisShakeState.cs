namespace SundrelQuest;

/// <summary>The step that plays the shake form of the telekinesis microgame.</summary>
public class TelekinesisShakeState : TelekinesisFreeDragState
{
    public new const string MICROGAME_TEMPLATE = "TelekinesisShake";

    public override void OnBegin()
    {
        MicrogameTemplate = MICROGAME_TEMPLATE;
        base.OnBegin();
    }
}
