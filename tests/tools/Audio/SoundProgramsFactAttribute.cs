using SundrelQuest.Tools.Audio;

namespace SundrelQuest.Tools.Tests.Audio;

/// <summary>
/// A test that runs the sound programs of the audio verb, which only a content author needs: where one of them does not
/// answer, the test skips and says which.
/// </summary>
public sealed class SoundProgramsFactAttribute : FactAttribute
{
    /// <param name="programs">Programs that each answer "--version".</param>
    public SoundProgramsFactAttribute(params string[] programs) =>
        Skip = programs.Where(program => !Answers(program)).ToList() is [_, ..] missing
            ? $"Needs {string.Join(" and ", missing)}, which the audio verb runs: {ExternalTool.Packages}."
            : null;

    private static bool Answers(string program)
    {
        try
        {
            ExternalTool.Run(program, ["--version"]);
            return true;
        }
        catch (AudioException)
        {
            return false;
        }
    }
}
