namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>One animation of the button's templates, and whether the current shuffle has used it.</summary>
public sealed class ButtonType(string name, bool isUsed)
{
    public string Name { get; set; } = name;

    public bool IsUsed { get; set; } = isUsed;
}
