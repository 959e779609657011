namespace SundrelQuest;

/// <summary>The step that plays one form of the telekinesis microgame; it begins without starting the obstacle's microgame effects.</summary>
public abstract class TelekinesisMicrogameState : TemplateMicrogameState
{
    public new const string MICROGAME_TEMPLATE_PATH = "Prefabs/Microgames/{0}/{1}";

    /// <summary>The form's template beside the others in the microgame's folder.</summary>
    protected abstract string MicrogameTemplateName { get; }

    protected override bool AnnouncesMicrogameStart => false;

    protected override string GetMicrogameTemplatePath(string microgameName) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, MICROGAME_TEMPLATE_PATH, microgameName, MicrogameTemplateName);
}
