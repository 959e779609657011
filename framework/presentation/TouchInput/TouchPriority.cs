namespace Tolvo.TouchInput;

/// <summary>The order in which handlers are offered a touch: a lower value is offered it first.</summary>
public enum TouchPriority
{
    /// <summary>Before everything else.</summary>
    Critical = 0,

    /// <summary>The first interface level.</summary>
    Interface1 = 1,

    /// <summary>The second interface level.</summary>
    Interface2 = 2,

    /// <summary>The third interface level.</summary>
    Interface3 = 3,

    /// <summary>The fourth interface level.</summary>
    Interface4 = 4,

    /// <summary>The fifth interface level.</summary>
    Interface5 = 5,

    /// <summary>The sixth interface level, where scrollers sit.</summary>
    Interface6 = 6,

    /// <summary>The first level below the interface.</summary>
    High = 7,

    /// <summary>The second level below the interface.</summary>
    High2 = 8,

    /// <summary>The middle level, where held objects sit.</summary>
    Medium = 9,

    /// <summary>A low level.</summary>
    Low = 10,

    /// <summary>A lower level.</summary>
    Low2 = 11,

    /// <summary>After everything else; new handlers start here.</summary>
    Lowest = 12,
}
