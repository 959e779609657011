namespace SundrelQuest;

/// <summary>Spray at a waterfall's foot, flickering in size and strength.</summary>
public class WaterfallSplash : Component
{
    public void Pause(float fadeTime)
    {
    }

    public void Resume(float fadeTime)
    {
    }
}
