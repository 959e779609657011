namespace Tolvo.Engine;

/// <summary>What a text does across its rectangle's width.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break at the width.</summary>
    Wrap,

    /// <summary>Lines run on past it.</summary>
    Overflow,
}

/// <summary>What a text does below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit whole are left out.</summary>
    Truncate,

    /// <summary>Lines run on past it.</summary>
    Overflow,
}
