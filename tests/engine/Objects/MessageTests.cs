/*
 * Sends messages by name to a private method and checks which calls get through: missing arguments
 * come from defaults, and a method left short of one is passed over.
 */
namespace Tolvo.Engine.Tests.Objects;

public sealed class MessageTests : EngineTest
{
    [Fact]
    public void AMessageFillsParametersThatHaveDefaultsAndSkipsMethodsThatNeedMore()
    {
        var listener = Spawn<Listener>();

        listener.SceneObject.SendMessage("Fade", "Run");
        Messages.Deliver(listener, "Fade");
        // Exact gets one argument for two parameters without defaults, so the send returns false.
        var heardExact = listener.SceneObject.SendMessage("Exact", "Run");

        Assert.Equal(["Run 0.1", "Idle 0.1"], listener.Heard);
        Assert.False(heardExact);
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        private void Fade(string name = "Idle", float seconds = 0.1f) =>
            Heard.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name} {seconds}"));

        private void Exact(string name, float seconds) => Heard.Add(name + seconds);
    }
}
