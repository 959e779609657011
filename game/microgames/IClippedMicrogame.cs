namespace SundrelQuest;

/// <summary>A microgame whose pieces are cut off at the edges of the panel that holds it, and so needs telling where those edges are.</summary>
public interface IClippedMicrogame
{
    /// <summary>Takes the clipping edges from where the holding panel now stands.</summary>
    void SetClippingLimits();
}
