namespace SundrelQuest;

/// <summary>A payoff made from a template of its own.</summary>
public interface IPayoffTemplate
{
    static abstract string TEMPLATE_PATH { get; }
}
