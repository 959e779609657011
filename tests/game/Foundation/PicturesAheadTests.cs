/*
 * Checks PicturesAhead.Prepare and Keep as routines run by a renderer, against a graphics device
 * that only records which textures it is asked for and answers whether they are ready. Each test
 * installs its device, builds a camera and pictured objects, then moves time on with Step and
 * reads the routine's IsDone. The device is shared static state, so a finally block takes it away
 * again.
 */
namespace SundrelQuest.Tests.Foundation;

/// <summary>
/// The pictures of objects about to come in at once are asked for together, and waited for until all are ready, or kept
/// asked for while they are wanted.
/// </summary>
public sealed class PicturesAheadTests : EngineTest
{
    [Fact]
    public void EachObjectsPicturesAreAskedForFromTheFirstFrameThoughThoseBeforeItAreNotReadyAndTheWaitEndsWithTheLast()
    {
        HashSet<Texture> ready = [];
        List<Texture> asked = [];
        Graphics.Device = new StandInDevice(texture =>
        {
            asked.Add(texture);
            return ready.Contains(texture);
        });
        try
        {
            Build("{position: [0, 0, -1000], Camera: {}}");
            var (first, second) = (Pictured(), Pictured());
            var waiting = first.StartRoutine(PicturesAhead.Prepare([first.SceneObject, second.SceneObject]));
            // The routine runs up to its first wait inside StartRoutine, so both textures have
            // been asked for before any Step, although neither is ready. Distinct drops repeated
            // asks and keeps the order.
            Assert.Equal([first.Material.MainTexture!, second.Material.MainTexture!], asked.Distinct());

            ready.Add(first.Material.MainTexture!);
            Step();
            Assert.False(waiting.IsDone);
            ready.Add(second.Material.MainTexture!);
            Step();
            Assert.True(waiting.IsDone);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void KeptPicturesAreAskedForInEveryFrameOnceReadyAsBeforeUntilTheyAreNoLongerWanted()
    {
        var asked = 0;
        Graphics.Device = new StandInDevice(_ =>
        {
            asked++;
            return true;
        });
        try
        {
            Build("{position: [0, 0, -1000], Camera: {}}");
            var pictured = Pictured();
            var isWanted = true;
            var keeping = pictured.StartRoutine(PicturesAhead.Keep([(pictured.SceneObject, 1f)], () => isWanted));
            Step();
            Step();
            // One ask comes from StartRoutine itself and one from each of the two steps.
            Assert.Equal(3, asked);

            isWanted = false;
            Step();
            Assert.True(keeping.IsDone);
            Assert.Equal(3, asked);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    private MeshRenderer Pictured()
    {
        var renderer = Build("MeshRenderer: {}").GetComponent<MeshRenderer>()!;
        renderer.Material.MainTexture = new Texture(2, 2);
        return renderer;
    }
}
