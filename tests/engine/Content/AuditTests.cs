/*
 * Checks that the content audit reports misspelt keys in templates, clips and scenes with their
 * file and line. The test writes small faulty fixtures, runs the audit and matches its messages.
 * The Sign component supplies fields whose values must be registered keys.
 */
using System.Text.RegularExpressions;

namespace Tolvo.Engine.Tests.Content;

public sealed class AuditTests : EngineTest
{
    [Fact]
    public void TyposAnywhereInTheContentAreFoundWithTheirFileAndLine()
    {
        AddContent("Fixtures/Checked/Pip.yaml", """
            name: Pip
            ClipPlayer:
              clips:
                Wave: {length: 1, Amr: {rotation: 5}}
            children: {Arm: }
            """);
        AddContent("Fixtures/Checked/Pop.yaml", "SpriteRenderer: {sprit: Fixtures/Checked/Pip}");
        AddContent("Fixtures/Checked/Moves.clips.yaml", "Hop:\n  length: 1\n  Arm: {rotaton: 5}");
        AddContent("Fixtures/Checked/Sign.yaml", "Sign: {title: HELLO, lines: [HELLO, GOODBY]}");
        ContentKeys.Register("string", () => ["HELLO", "GOODBYE"]);
        AddContent("Scenes/Fixtures/Checked.scene.yaml", "children:\n  Pip: {base: Fixtures/Checked/Pop}\n  Pap: {bse: 1}");

        // Every fixture has Checked in its path, so this filter drops problems that come from
        // other content.
        var problems = ContentAudit.Run().Select(problem => problem.Message).Where(text => text.Contains("Checked")).ToArray();

        Assert.Contains(problems, text => Regex.IsMatch(text, @"Pip\.yaml:4: .*no piece 'Amr'"));
        Assert.Contains(problems, text => Regex.IsMatch(text, @"Pop\.yaml:1: .*no field 'sprit'"));
        Assert.Contains(problems, text => Regex.IsMatch(text, @"Moves\.clips\.yaml:3: .*rotaton"));
        Assert.Contains(problems, text => Regex.IsMatch(text, @"Checked\.scene\.yaml:3: .*bse"));
        // HELLO is a registered key and must pass in both fields, so just the second entry of
        // Lines is reported.
        Assert.Single(problems, text => Regex.IsMatch(text, @"Sign\.yaml:1: There is no string key 'GOODBY'"));
    }

    private sealed class Sign : Component
    {
        [Saved, KeyOf("string")] public string Title { get; private set; } = "";

        [Saved, KeyOf("string")] public List<string> Lines { get; private set; } = [];
    }
}
