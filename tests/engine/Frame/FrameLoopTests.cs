/*
 * Runs a phase of three steps in which step a rewrites that very phase while it is running, and
 * compares the trace of two frames with the expected one. Phase picks the PreUpdate phase out of a
 * loop, WithPhase returns a new loop with other steps in that phase, and assigning
 * FrameLoop.Current puts it to work. Steps made by Traced write their names to the shared _trace.
 */
using System.Collections.Immutable;

namespace Tolvo.Engine.Tests.Frame;

/// <summary>A phase runs each step as the phase stands when that step's turn comes, so steps may edit the loop.</summary>
public sealed class FrameLoopTests : EngineTest
{
    private readonly List<string> _trace = [];

    /// <summary>What the first step of the phase "a b c" does to it in the first frame, and what runs in two frames.</summary>
    public static TheoryData<string, string> Edits => new()
    {
        { "append", "a b c added | a b c added" },
        { "insert first", "a b c | added a b c" },
        { "append a second b", "a b c b | a b c b" },
        { "remove the next", "a c | a c" },
        { "take itself out", "a b c | b c" },
        { "put itself back last", "a b c | b c a" },
        { "put itself back first", "a b c | a b c" },
        { "make a new loop around itself", "a z | y a z" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void StepsEditingTheirPhaseRunOnlyWhatIsStillAheadOfThem(string edit, string expected)
    {
        var loop = FrameLoop.Current;
        var (b, c) = (Traced("b"), Traced("c"));
        var edited = false;
        FrameStep? a = null;
        a = new FrameStep(typeof(FrameLoopTests), () =>
        {
            _trace.Add("a");
            // The edit happens in the first frame only; the second shows the phase as the edit
            // left it.
            if (!edited)
            {
                edited = true;
                var steps = Phase(FrameLoop.Current).Steps;
                // Take "insert first": the phase becomes added, a, b, c while a runs, so this
                // frame goes on with b and c, and added waits for the next. In the last case y
                // likewise waits a frame, while z, being behind a, runs at once.
                FrameLoop.Current = WithPhase(edit is "make a new loop around itself" ? loop : FrameLoop.Current, edit switch
                {
                    "append" => steps.Add(Traced("added")),
                    "insert first" => steps.Insert(0, Traced("added")),
                    "append a second b" => steps.Add(b with { }),
                    "remove the next" => steps.Remove(b),
                    "take itself out" => steps.RemoveAt(0),
                    "put itself back last" => steps.RemoveAt(0).Add(a! with { }),
                    "put itself back first" => steps.RemoveAt(0).Insert(0, a! with { }),
                    _ => [Traced("y"), a!, Traced("z")],
                });
            }
        });
        FrameLoop.Current = WithPhase(loop, [a, b, c]);

        Step();
        _trace.Add("|");
        Step();

        Assert.Equal(expected, string.Join(' ', _trace));
    }

    private static FrameStep Phase(FrameStep loop) => loop.Steps.Single(phase => phase.Tag == typeof(FramePhase.PreUpdate));

    private static FrameStep WithPhase(FrameStep loop, ImmutableArray<FrameStep> steps) =>
        loop with { Steps = loop.Steps.Replace(Phase(loop), Phase(loop) with { Steps = steps }) };

    private FrameStep Traced(string name) => new(typeof(FrameLoopTests), () => _trace.Add(name));
}
