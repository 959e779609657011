namespace Tolvo.Animation;

/// <summary>A state behaviour that can be found by its id and counts its state's loops.</summary>
public interface IAnimatorBehaviour
{
    string? ID { get; }

    int Iteration { get; }
}
