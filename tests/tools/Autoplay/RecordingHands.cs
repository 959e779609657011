/*
 * Keeps touches in the order they come, so that tests can group them by finger and check phase,
 * place and IsAlone; the other actions do nothing.
 */
using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>Hands that only write down what the robot does.</summary>
internal sealed class RecordingHands : IHands
{
    public List<(int Finger, TouchPhase Phase, Vector2 Position, bool IsAlone)> Events { get; } = [];

    public void Finger(int finger, TouchPhase phase, Vector2 position, bool isAlone) => Events.Add((finger, phase, position, isAlone));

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
