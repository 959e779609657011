namespace SundrelQuest;

/// <summary>The colour each named scenery layer turns as the obstacle comes near.</summary>
public class ColoredLayerEffectInfo : ObstacleEffectInfo
{
    [Saved] public List<LayerInfo> LayerInfos { get; set; } = [];
}

/// <summary>One layer and the colour it reaches.</summary>
public class LayerInfo
{
    [Saved] public Color FinalColor { get; set; } = Color.White;

    /// <summary>The id of the scenery layer.</summary>
    [Saved] public string LayerControllerName { get; set; } = "";
}

/// <summary>Where the fog rises in front of the obstacle.</summary>
public class FogEffectInfo : ObstacleEffectInfo
{
    [Saved] public List<FogInfo> FogInfos { get; set; } = [];
}

/// <summary>The height and depth of one fog emitter.</summary>
public class FogInfo
{
    [Saved] public float Height { get; set; }

    [Saved] public float Depth { get; set; }
}

/// <summary>How the screen darkens at its edges while the obstacle is played.</summary>
public class VignetteEffectInfo : ObstacleEffectInfo
{
    [Saved] public Color FilterColor { get; set; } = Color.Black;

    [Saved] public Color VignetteColor { get; set; } = Color.Black;

    [Saved] public float Radius { get; set; } = 1.75f;

    [Saved] public float Min { get; set; } = 0.25f;

    [Saved] public float Max { get; set; } = 1f;
}
