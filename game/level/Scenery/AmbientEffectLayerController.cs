namespace SundrelQuest;

/// <summary>A layer of ambient effects, such as gusts of wind, that rest while the group faces an obstacle.</summary>
public class AmbientEffectLayerController : LayerController
{
    public void ToggleLayerEffects(bool on)
    {
        foreach (var item in Pool?.LayerItemsInUse.OfType<EffectLayerItem>() ?? [])
        {
            if (on)
            {
                item.Resume();
            }
            else
            {
                item.Pause();
            }
        }
    }
}
