namespace SundrelQuest;

/// <summary>A Mimkin caught up in the dance: at the end it turns into its own happy dance.</summary>
public class DanceMimkin : DancingItem
{
    [Saved] public string TransitionToCompleteAnimation { get; set; } = "";

    public override void MicrogameCompleted()
    {
        foreach (var part in Parts)
        {
            part.Play(TransitionToCompleteAnimation);
            part.Queue(MicrogameCompleteAnimationName);
        }
    }
}
