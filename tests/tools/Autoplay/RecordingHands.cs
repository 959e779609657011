using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>Hands that only write down what the robot does.</summary>
internal sealed class RecordingHands : IHands
{
    public List<(int Finger, TouchPhase Phase, Vector2 Position)> Events { get; } = [];

    public void Finger(int finger, TouchPhase phase, Vector2 position) => Events.Add((finger, phase, position));

    public void Back()
    {
    }

    public void PutAway(double seconds)
    {
    }

    public void Close()
    {
    }
}
