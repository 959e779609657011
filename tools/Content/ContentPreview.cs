/*
 * Draws a template, or evenly spaced moments of one of its clips, side by side into one PNG. Run
 * builds the content, starts a session and hands over to Draw, which goes through the frames
 * twice: once to find bounds that hold every pose, once to draw them with a camera fitted to those
 * bounds. Poser supplies the function that both passes use to set a pose. Mistakes end in a
 * printed error, and errors the engine logs while drawing fail the verb too.
 */
using System.CommandLine;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Content;

/// <summary>
/// The verb "content preview": a template drawn to PNG, or a strip of evenly spaced frames of one of its clips, all framed
/// alike, with the line that the pieces stand on, so that gaps at joints and sliding feet show.
/// </summary>
internal static class ContentPreview
{
    /// <summary>
    /// Widens the view to 1.15 times the bounds, which leaves 7.5% of their size free on each side.
    /// </summary>
    private const float Margin = 1.15f;
    private static readonly Color Backdrop = new(0.93f, 0.95f, 0.9f, 1f);
    private static readonly Color Ground = new(0.45f, 0.6f, 0.4f, 1f);

    public static Command Create()
    {
        var template = new Argument<string>("template") { Description = "The template's path, such as Characters/Barleyton." };
        var clip = new Option<string?>("--clip") { Description = "A clip's name on the template's player, or its path." };
        var frames = new Option<int>("--frames") { Description = "Frames in the strip.", DefaultValueFactory = _ => 8 };
        var size = new Option<int>("--size") { Description = "Pixels down each frame.", DefaultValueFactory = _ => 320 };
        var output = new Option<string?>("--out") { Description = "The PNG to write; by default in the current folder." };
        var command = new Command("preview", "Draws a template, or frames of one of its clips, to a PNG.")
        {
            template, clip, frames, size, output,
        };
        // Numbers out of range are pulled in rather than refused: 0 frames becomes 1, and 100
        // becomes 64.
        command.SetAction(line => Run(
            line.GetRequiredValue(template),
            line.GetValue(clip),
            Math.Clamp(line.GetValue(frames), 1, 64),
            Math.Clamp(line.GetValue(size), 32, 2048),
            line.GetValue(output)));
        return command;
    }

    private static int Run(string path, string? clip, int frames, int size, string? output)
    {
        try
        {
            // The list pattern matches when there is at least one problem, so drawing starts only
            // from a clean build.
            if (ContentSession.Build().Problems is [_, ..] problems)
            {
                problems.ToList().ForEach(Console.Error.WriteLine);
                return Summary.Print(new { error = "The content does not build." }, succeeded: false);
            }

            // Starts the engine that Draw needs, and collects what is logged meanwhile, so its
            // problems are read only after Draw.
            using var session = new ContentSession();
            // The default name joins the last parts of both paths: Characters/Barleyton with the
            // clip Walk gives Barleyton-Walk.png.
            var file = output ?? Path.GetFullPath($"{Path.GetFileName(path)}{(clip is null ? "" : "-" + Path.GetFileName(clip))}.png");
            // Without a clip there is one pose to show, so the number of frames asked for is
            // ignored.
            var written = Draw(path, clip, clip is null ? 1 : frames, size, file);
            session.Problems.ForEach(problem => Console.Error.WriteLine(problem));
            return Summary.Print(new { file, frames = written }, succeeded: session.Problems.Count == 0);
        }
        catch (Exception problem) when (problem is LaunchException or ContentException or PreviewException)
        {
            return Summary.Print(new { error = problem.Message }, succeeded: false);
        }
    }

    private static int Draw(string path, string? clipName, int frames, int size, string file)
    {
        var template = Resources.Find(path, typeof(SceneObject)) as SceneObject
            ?? throw new PreviewException($"There is no template at '{path}'.");
        var subject = EngineObject.Instantiate(template);
        subject.Transform.Position = Vector3.Zero;
        // Called for every frame twice, to measure and then to draw, so a pose must depend on the
        // frame's number alone.
        var pose = Poser(subject, clipName, frames);

        // Every frame is framed alike, around all the poses, so that movement shows against the still ground line.
        var bounds = Frames(frames).Select(frame => { pose(frame); return PoseBounds(subject); }).Aggregate(Union);
        var (height, width) = (bounds.Size.Y * Margin, bounds.Size.X * Margin);
        var pixelsDown = size;
        // The margin cancels out here: bounds 100 wide and 200 high at size 320 give 160 pixels.
        // Very narrow art still gets one pixel.
        var pixelsAcross = Math.Max(1, (int)MathF.Round(size * width / height));

        var camera = new SceneObject("Preview camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y, -1000f);
        (camera.OrthographicSize, camera.BackgroundColor, camera.ClearMode) = (height / 2f, Backdrop, ClearMode.SolidColor);
        // Taken from the rounded pixels, not from width over height, so that rounding does not
        // stretch the picture.
        camera.Aspect = (float)pixelsAcross / pixelsDown;
        AddGroundLine(bounds, width);

        using var display = new OffscreenDisplay(pixelsAcross, pixelsDown);
        var strip = new Texture(pixelsAcross * frames, pixelsDown);
        foreach (var frame in Frames(frames))
        {
            pose(frame);
            display.DrawFrame();
            var picture = display.ReadScreen();
            for (var row = 0; row < pixelsDown; row++)
            {
                // Copies one row into the frame's column of the strip. With 8 frames of 160 pixels
                // the strip is 1280 wide, so row 1 of frame 2 starts at 1280 + 320 = 1600.
                picture.Pixels.Slice(row * pixelsAcross, pixelsAcross)
                    .CopyTo(strip.Pixels.Slice(row * strip.Width + frame * pixelsAcross, pixelsAcross));
            }
        }

        // Written only once every frame is in the strip, so a failure while drawing leaves no new
        // file.
        AtomicFile.WriteAllBytes(file, strip.EncodeToPng());
        return frames;
    }

    private static IEnumerable<int> Frames(int count) => Enumerable.Range(0, count);

    /// <summary>What puts the subject in the pose of a frame: a still template has one, a clip's are spread over its length.</summary>
    private static Action<int> Poser(SceneObject subject, string? clipName, int frames)
    {
        if (clipName is null)
        {
            return _ => { };
        }

        var player = subject.GetComponent<ClipPlayer>() ?? subject.AddComponent<ClipPlayer>();
        // A name the player already knows wins over a path. A clip found by path is added under
        // the very text given, so that the lookup below finds it.
        if (!player.HasClip(clipName))
        {
            var clip = Resources.Find(clipName, typeof(Clip)) as Clip
                ?? throw new PreviewException($"'{subject.Name}' has no clip '{clipName}', and there is none at that path.");
            player.AddClip(clip, clipName);
        }

        var state = player[clipName]!;
        // A loop's last frame would repeat its first, so a loop is cut into equal steps that leave the end out.
        var steps = state.Wrap is ClipWrap.Loop or ClipWrap.PingPong || frames == 1 ? frames : frames - 1;
        // Throws the first problem, if there is one, before any frame is sampled.
        foreach (var problem in player.FindProblems())
        {
            throw problem;
        }

        // For 8 frames of a 2 second clip, one that plays once has 7 steps and ends at 2 s, while
        // a loop has 8 and ends at 1.75 s. A single frame shows the start, with 1 step to avoid
        // dividing by zero.
        return frame => player.Sample(clipName, state.Length * frame / steps);
    }

    /// <summary>
    /// A subject that draws nothing gets a box of 100, as Aggregate throws on an empty sequence and
    /// the frame needs a height.
    /// </summary>
    private static Bounds PoseBounds(SceneObject subject) =>
        subject.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).DefaultIfEmpty(new Bounds(Vector3.Zero, new Vector3(100f)))
            .Aggregate(Union);

    private static Bounds Union(Bounds a, Bounds b)
    {
        a.Encapsulate(b);
        return a;
    }

    private static void AddGroundLine(Bounds bounds, float width)
    {
        var line = new SceneObject("Ground line").AddComponent<LineRenderer>();
        // Lies at height 0, where the subject was placed, and reaches a full view width to either
        // side of the middle, so it crosses the whole frame.
        line.SetPoints([new Vector3(bounds.Center.X - width, 0f, 10f), new Vector3(bounds.Center.X + width, 0f, 10f)]);
        (line.StartWidth, line.EndWidth, line.Colors) = (2f, 2f, new Gradient(Ground));
    }

    private sealed class PreviewException(string message) : Exception(message);
}
