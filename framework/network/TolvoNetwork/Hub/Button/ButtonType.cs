namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>One animation of the button's templates, and whether the current shuffle has used it.</summary>
public sealed class ButtonType(string name, bool isUsed)
{
    /// <summary>The animation's name.</summary>
    public string Name { get; set; } = name;

    /// <summary>Whether the current shuffle has used the animation.</summary>
    public bool IsUsed { get; set; } = isUsed;
}
