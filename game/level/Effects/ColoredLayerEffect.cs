/*
 * Inititalize picks the location's colours, PostLevelInit pairs them with the level's layers,
 * UpdateEffect tints those layers during the approach, and StartOnCompletedEffect fades them to
 * white. PostLevelInit has to come after Inititalize, because it reads the info stored there.
 */
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Scenery layers turn from white to a colour as the obstacle comes near, and back once it is overcome.</summary>
public class ColoredLayerEffect : ObstacleEffect
{
    public const float RESET_TIME = 0.5f;

    private readonly List<(LayerInfo Info, LayerController Layer)> m_LayerInfoControllers = [];

    /// <summary>The renderers of one layer, gathered again every frame of the approach into the same list.</summary>
    private readonly List<Renderer> m_Renderers = [];
    /// <summary>
    /// Null when the location has no info or one of another type; no layers are then paired, and
    /// the later steps have nothing to loop over.
    /// </summary>
    private ColoredLayerEffectInfo? m_ColorInfo;

    public override void Inititalize(ObstacleContext obstacle, eLocation location)
    {
        base.Inititalize(obstacle, location);
        m_ColorInfo = m_CurrentEffectInfo as ColoredLayerEffectInfo;
    }

    public override void PostLevelInit()
    {
        base.PostLevelInit();
        if (m_ColorInfo is null || MovementController.Instance?.LevelController is not { } level)
        {
            return;
        }

        foreach (var info in m_ColorInfo.LayerInfos)
        {
            // A name that matches no layer of this level is skipped.
            if (level.GetLayerControllerByID(info.LayerControllerName) is { } layer)
            {
                m_LayerInfoControllers.Add((info, layer));
            }
        }
    }

    public override void UpdateEffect()
    {
        base.UpdateEffect();
        // The base ratio can leave the range 0 to 1, for instance once the focus is past the
        // screen's edge. With a start distance of 400 and 100 left it is 0.75, three quarters of
        // the way to the final colour.
        var ratio = Maths.Clamp01(m_UpdateRatio);
        foreach (var (info, layer) in m_LayerInfoControllers)
        {
            var colour = Color.Lerp(Color.White, info.FinalColor, ratio);
            m_Renderers.Clear();
            layer.Pool?.GetRenderers(m_Renderers);
            foreach (var renderer in m_Renderers)
            {
                renderer.Material.Color = colour;
            }
        }
    }

    public override void StartOnCompletedEffect()
    {
        foreach (var (_, layer) in m_LayerInfoControllers)
        {
            // The fade runs over several frames, so it gets a list of its own instead of the
            // shared one that UpdateEffect refills.
            if (Renderers(layer) is { Count: > 0 } renderers)
            {
                this.StartStoppableRoutine(GenericFunctions.ColorSwap(renderers, Color.White, RESET_TIME));
            }
        }

        // With no pairs left, a later update can't paint over the fade.
        m_LayerInfoControllers.Clear();
    }

    private static List<Renderer> Renderers(LayerController layer)
    {
        List<Renderer> renderers = [];
        layer.Pool?.GetRenderers(renderers);
        return renderers;
    }
}
