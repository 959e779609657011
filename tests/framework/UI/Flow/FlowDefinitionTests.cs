/*
 * Checks how FlowManager turns flow documents into views and actions, and which entry holds when a
 * key comes twice. LoadFlow writes the text as the default document and loads it, with a further
 * document when a path is given; the tests then read the returned data, the log and, for the
 * settings on the root element, FlowManager's private static fields.
 */
using Tolvo.Flow;

namespace Tolvo.Tests.UI.Flow;

public sealed class FlowDefinitionTests : EngineTest
{
    [Fact]
    public void AnActionTakesItsDefaultsAndCarriesItsKey()
    {
        var data = LoadFlow("""
            <flow>
              <action key="A" view="V"/>
              <action key="B" loading="TRUE " reposition="1" popup="false" queue="yes"/>
              <view key="V" name="Scene">
                <parameter key=""> ignored </parameter>
                <parameter key="P"> 7 </parameter>
                <parameter key="P">8</parameter>
              </view>
              <view name="NoKey"/>
            </flow>
            """);

        var plain = data.FlowActions["A"];
        Assert.Equal(new Dictionary<string, object?> { ["ACTION"] = "A" }, plain.Parameters);
        Assert.Equal((true, true), (plain.Overlay, plain.Reposition));
        Assert.False(plain.Loading || plain.Popup || plain.Queue || plain.Reload);
        Assert.False(plain.UnstackAllPopup || plain.UnstackPreviousPopup);
        var parsed = data.FlowActions["B"];
        // "TRUE " counts as true in spite of its case and trailing space. "1" and "yes" leave
        // reposition true and queue false, the same as in action A, which sets neither.
        Assert.Equal((true, true, false), (parsed.Loading, parsed.Reposition, parsed.Queue));

        // The empty key is skipped, the first P holds with its spaces, and the view without a key
        // is left out.
        var view = Assert.Single(data.Views).Value;
        Assert.Equal((1f, true, false), (view.OverlayOffset, view.TrackTelemetry, view.ExitsOnBack));
        Assert.Equal(new Dictionary<string, object?> { ["P"] = " 7 " }, view.Parameters);
        Assert.Contains(Logs, entry => entry.Message == "A parameter with the key P already exists in the view V");
    }

    [Fact]
    public void TheFirstDocumentWinsAndTheRootSettingsOfTheLastThatSetsThemHold()
    {
        AddContent("Flows/Second.xml", """<flow popupDepth="-5.5"><action key="X" view="Second"/></flow>""");
        var data = LoadFlow(
            """<flow popupDepth="oops" clearActionQueue="false"><action key="X" view="First"/></flow>""", "Flows/Second");

        // The default document is read before Flows/Second, so its X holds. Its popupDepth is no
        // number, so -5.5 comes from the second, while clearActionQueue, which the second does not
        // set, stays false.
        Assert.Equal("First", data.FlowActions["X"].View);
        Assert.Single(Logs, entry => entry.Message == "FlowManager: An action with the key X already exists in the FlowManager");
        Assert.Equal(-5.5f, GetSetting<float>("s_popupDepth"));
        Assert.False(GetSetting<bool>("s_clearActionQueue"));
    }

    [Theory]
    [InlineData("<flow><action key=\"A\"></flow>")]
    [InlineData("<flow><action key=\"A\"/></flow>", "Flows/Missing")]
    public void AFaultyDocumentEmptiesTheWholeFlow(string text, string? path = null)
    {
        var data = LoadFlow(text, path);

        // In the second case the default document is sound, yet its action A goes too because the
        // further document is missing.
        Assert.Empty(data.FlowActions);
        Assert.Empty(data.Views);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void AnOverrideReplacesWholeViewsAndActionsButNotTheRootSettings()
    {
        var data = LoadFlow("""
            <flow>
              <action key="G" view="V"/>
              <view key="V" name="Old"><action key="LOCAL" view="V"/></view>
              <view key="W" name="Kept"/>
            </flow>
            """);
        AddContent("Flows/Overrides.xml", """
            <flow clearActionQueue="false">
              <action key="G" view="W" popup="true"/>
              <action key="G" view="W" popup="false"/>
              <view key="V" name="New"/>
            </flow>
            """);

        FlowManager.LoadOverrides("Flows/Overrides", data.Views, data.FlowActions);

        // Overrides turn the rule for double keys round: the last G holds. V is replaced whole, so
        // its action LOCAL is gone, and W, which is not named, stays.
        Assert.Equal(("W", false), (data.FlowActions["G"].View, data.FlowActions["G"].Popup));
        Assert.Equal("New", data.Views["V"].Name);
        Assert.Empty(data.Views["V"].Actions);
        Assert.Equal("Kept", data.Views["W"].Name);
        Assert.True(GetSetting<bool>("s_clearActionQueue"));
    }

    [Fact]
    public void ViewsKeepTheirFirstLocalActionOfAKey()
    {
        var data = LoadFlow("""<flow><view key="V"><action key="L" view="A"/><action key="L" view="B"/></view></flow>""");

        Assert.Equal("A", data.Views["V"].GetAction("L")!.View);
        Assert.Contains(Logs, entry => entry.Message == "An action with the key L already exists in the view V");
    }

    /// <summary>
    /// The field is found by its name as text, so renaming it in FlowManager still compiles and
    /// fails here only when run.
    /// </summary>
    private static T GetSetting<T>(string name) =>
        (T)typeof(FlowManager).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null)!;

    private FlowManagerXMLData LoadFlow(string text, string? path = null)
    {
        AddContent("XML/Flow.xml", text);
        return FlowManager.Load(path ?? FlowManager.DefaultFlowPath);
    }
}
