/*
 * Builds a settings screen of three rows with the middle one inactive, runs the navigation layout
 * over it and reads the links it leaves on each button. The links are computed by Initialize, so
 * they are looked up only after that call.
 */
using Tolvo.Settings.Navigation;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps;

/// <summary>How the arrow keys move between the rows of the settings screen.</summary>
public sealed class SettingsNavigationTests : EngineTest
{
    [Fact]
    public void RowsThatShowAreLinkedUpAndDownPastHiddenOnesAndSidewaysToTheFallbacks()
    {
        // The groups are listed from top to bottom, at heights 100, 0 and -100. Only a left
        // fallback is given, so there is nothing for the right key to reach.
        var screen = Build("""
            RectTransform: {sizeDelta: [800, 600]}
            TolvoSettingsNavigationLayout:
              navigationGroups: [./Music:NavigationGroup, ./Hidden:NavigationGroup, ./Reset:NavigationGroup]
              leftNavigationSelectable: ./Home:TUIButton
            children:
              Home: {RectTransform: {anchoredPosition3D: [-350, 250, 0], sizeDelta: [80, 80]}, TUIButton: {}}
              Music:
                RectTransform: {anchoredPosition3D: [0, 100, 0], sizeDelta: [600, 80]}
                NavigationGroup: {}
                children: {Switch: {RectTransform: {sizeDelta: [100, 60]}, TUIButton: {}}}
              Hidden:
                active: false
                RectTransform: {anchoredPosition3D: [0, 0, 0], sizeDelta: [600, 80]}
                NavigationGroup: {}
                children: {Switch: {RectTransform: {sizeDelta: [100, 60]}, TUIButton: {}}}
              Reset:
                RectTransform: {anchoredPosition3D: [0, -100, 0], sizeDelta: [600, 80]}
                NavigationGroup: {}
                children: {Button: {RectTransform: {sizeDelta: [100, 60]}, TUIButton: {}}}
            """);
        Selectable Control(string path) => screen.Transform.Find(path)!.SceneObject.GetComponent<TUIButton>()!;

        screen.GetComponent<TolvoSettingsNavigationLayout>()!.Initialize(null);

        var (music, reset, home) = (Control("Music/Switch").Navigation, Control("Reset/Button").Navigation, Control("Home"));
        // Music is the top row, so up leads nowhere, and down skips the hidden row straight to
        // Reset. Left goes to Home from both rows.
        Assert.Equal((null, Control("Reset/Button"), home, null), (music.SelectOnUp, music.SelectOnDown, music.SelectOnLeft, music.SelectOnRight));
        Assert.Equal((Control("Music/Switch"), null, home), (reset.SelectOnUp, reset.SelectOnDown, reset.SelectOnLeft));
        // The hidden row's button is not linked and stays in automatic mode.
        Assert.Equal(NavigationMode.Automatic, Control("Hidden/Switch").Navigation.Mode);
    }
}
