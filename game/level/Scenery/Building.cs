using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>One building template's parts and anchors, which its building item dresses anew at every placement.</summary>
public class Building : Component
{
    /// <summary>How big a building is; neighbours never share a size.</summary>
    public enum SizeType
    {
        NONE,
        SMALL,
        MEDIUM,
        LARGE,
    }

    /// <summary>A style of window; each has two sprites that windows of one building mix.</summary>
    public enum WindowType
    {
        A,
        B,
        C,
        D,
        E,
        F,
        G,
    }

    /// <summary>Lifts the building above the layer's line, for a foot drawn below its pivot.</summary>
    [Saved] public float YOffset { get; set; }

    [Saved] public SizeType Size { get; set; }

    [Saved] public TolvoSprite? Base { get; set; }

    [Saved] public TolvoSprite? Door { get; set; }

    [Saved] public TolvoSprite? Roof { get; set; }

    [Saved] public TolvoSprite? RoofDetail { get; set; }

    [Saved] public TolvoSprite? SignTop { get; set; }

    [Saved] public TolvoSprite? SignSide { get; set; }

    [Saved] public TolvoSprite? Chimney { get; set; }

    [Saved] public List<TolvoSprite> Windows { get; set; } = [];

    [Saved] public List<TolvoSprite> Railings { get; set; } = [];

    /// <summary>The bulbs around the lit top sign, shown only with it.</summary>
    [Saved] public List<SignLightController> SignLights { get; set; } = [];

    [Saved] public Transform? SignTopNoRoofAnchor { get; set; }

    [Saved] public Transform? SignTopRoofAnchor { get; set; }

    [Saved] public Transform? SignLeftAnchor { get; set; }

    [Saved] public Transform? SignRightAnchor { get; set; }

    [Saved] public List<Transform> NoRoofChimneyAnchors { get; set; } = [];

    [Saved] public List<Transform> RoofChimneyAnchors { get; set; } = [];

    [Saved] public List<WindowType> ValidWindowTypes { get; set; } = [];

    /// <summary>Doors of the shared door sprites that do not fit this front.</summary>
    [Saved] public List<string> DoorSpriteExclusions { get; set; } = [];
}
