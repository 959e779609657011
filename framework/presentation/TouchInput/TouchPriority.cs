namespace Tolvo.TouchInput;

/// <summary>The order in which handlers are offered a touch: a lower value is offered it first.</summary>
public enum TouchPriority
{
    Critical = 0,
    Interface1 = 1,
    Interface2 = 2,
    Interface3 = 3,
    Interface4 = 4,
    Interface5 = 5,
    Interface6 = 6,
    High = 7,
    High2 = 8,
    Medium = 9,
    Low = 10,
    Low2 = 11,
    Lowest = 12,
}
