/*
 * Checks the problems that FlowContentCheck finds in a flow document, both by calling FindProblems
 * directly and through ContentAudit.Run, which covers other content as well. Each test writes a
 * flow, and scenes where it needs them, with AddContent, then compares the text of the problems
 * and, in the first test, the file and line they point to.
 */
using Tolvo.Flow;

namespace Tolvo.Tests.UI.Flow;

public sealed class FlowContentCheckTests : EngineTest
{
    [Theory]
    [InlineData("<view key=\"A\" name=\"Nowhere\"/>", 2, "it needs a scene 'Nowhere' whose root 'Nowhere' carries a View.")]
    [InlineData("<view key=\"A\" name=\"Bare\"/>", 2, "The view A: it needs a scene 'Bare' whose root 'Bare' carries a View.")]
    [InlineData("<action key=\"GO\" view=\"Z\"/>", 2, "The action GO shows 'Z', which is no view.")]
    [InlineData("<view key=\"A\" name=\"Splash\" defaultAction=\"BACK\"/>", 2, "goes back by 'BACK', which is no action.")]
    [InlineData("<view key=\"A\" name=\"Splash\">\n<action key=\"L\" view=\"Y\"/></view>", 3, "L shows 'Y', which is no view.")]
    [InlineData("<view key=\"A\" name=\"Splash\">", 3, "")]
    public void AMistakeIsToldWithItsLine(string entries, int line, string problem)
    {
        AddContent("Scenes/Bare.scene.yaml", "children: {Bare: {}}");
        AddContent("XML/Flow.xml", $"<flow>\n{entries}\n<view key=\"SPLASH\" name=\"Splash\"/></flow>");

        var found = Assert.Single(FlowContentCheck.FindProblems(overridesPath: null));

        Assert.Equal(line, found.Line.Line);
        Assert.EndsWith("Flow.xml", found.Line.File);
        // The empty text of the unclosed case matches any problem, so there only the place is
        // checked.
        Assert.Contains(problem, found.Problem);
    }

    [Fact]
    public void TheContentCheckCoversTheFlow()
    {
        AddContent("XML/Flow.xml", "<flow>\n<action key=\"GO\" view=\"Z\"/></flow>");

        var problems = ContentAudit.Run()
            .Where(problem => problem.Line.File?.EndsWith("Flow.xml", StringComparison.Ordinal) == true);

        Assert.Equal(
            ["There is no first view 'SPLASH'.", "The action GO shows 'Z', which is no view."],
            problems.Select(problem => problem.Problem));
    }

    [Fact]
    public void AButtonMustTriggerAnActionOfItsScreen()
    {
        AddContent("XML/Flow.xml", """
            <flow>
              <action key="GO"/>
              <view key="SPLASH" name="Splash"><action key="NEXT"/></view>
              <view key="OTHER" name="Other"><action key="ONWARD"/></view>
            </flow>
            """);
        // GO belongs to the whole flow and NEXT to SPLASH, so both pass; ONWARD belongs to the
        // view OTHER. Bare names no action and is not reported.
        AddContent("Scenes/Splash.scene.yaml", """
            children:
              Splash:
                View: {}
                children:
                  Global: {ActionUIButton: {actionKey: GO}}
                  Local: {ActionUIButton: {actionKey: NEXT}}
                  Foreign: {ActionUIButton: {actionKey: ONWARD}}
                  Misspelt: {ActionUIButton: {actionKey: NXET}}
                  Bare: {ActionUIButton: {}}
            """);
        // A template is not one screen's, so any action that the flow names will do.
        AddContent("Prefabs/Loose.yaml", "ActionUIButton: {actionKey: ONWARD}");

        var problems = ContentAudit.Run()
            .Where(problem => Path.GetFileName(problem.Line.File) is "Splash.scene.yaml" or "Loose.yaml")
            .Select(problem => problem.Problem);

        Assert.Equal(
            ["The button Foreign triggers 'ONWARD', which is no action of its screen.",
                "The button Misspelt triggers 'NXET', which is no action of its screen."],
            problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheFirstViewMustExist()
    {
        AddContent("XML/Flow.xml", "<flow><view key=\"SPLASH\" name=\"Splash\"/></flow>");
        // SPLASH exists, so the one problem comes from the key passed in.
        var found = Assert.Single(FlowContentCheck.FindProblems(initialViewKey: "START"));

        Assert.Equal("There is no first view 'START'.", found.Problem);
    }
}
