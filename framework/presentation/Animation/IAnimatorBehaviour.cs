namespace Tolvo.Animation;

/// <summary>A state behaviour that can be found by its id and counts its state's loops.</summary>
public interface IAnimatorBehaviour
{
    /// <summary>The id the behaviour is found by; null when it has none.</summary>
    string? ID { get; }

    /// <summary>The loops the state has completed.</summary>
    int Iteration { get; }
}
