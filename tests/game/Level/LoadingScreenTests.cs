/*
 * Checks the loading screen in three parts: the widths of its slanted banners, the place of a
 * portrait within its panel, and the silencing of a voice line left over from the screen before.
 * The first is plain arithmetic on a static method, while the other two build real objects.
 */
using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest.Tests.Level;

public sealed class LoadingScreenTests : GameTest
{
    private const float Visible = 1366f;
    private const float BottomRight = 30f;
    private const float TopRight = 20f;

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 0f })]
    [InlineData(4, new[] { 20f, -20f, -20f, 20f })]
    [InlineData(5, new[] { 0f, -40f / 3f, -40f / 3f, -40f / 3f, 40f })]
    [InlineData(6, new[] { 20f, -10f, -10f, -10f, -10f, 20f })]
    public void TheBannersFillTheScreenAndTheOuterOnesReachPastItsEdges(int count, float[] offsets)
    {
        // The gaps between banners alternate between 39 and 25 units, beginning with 39. Five
        // banners have two of each, 128 in all, so the base width is (1366 - 128) / 5 = 247.6. The
        // offsets of each case sum to zero and leave the total unchanged.
        var overlaps = (int)MathF.Ceiling((count - 1) / 2f) * (BottomRight + 9f) + (count - 1) / 2 * (TopRight + 5f);
        var width = (Visible - overlaps) / count;

        var widths = VessamorLoadingScreen.MiddleWidths(count, Visible, BottomRight, TopRight);

        Assert.Equal(offsets.Select(offset => width + offset), widths, (expected, actual) => MathF.Abs(expected - actual) < 0.001f);
    }

    /// <summary>
    /// Five panels are three past two, which at 10 each gives the 30 upwards. The shift of 70 to
    /// the left stands in the only case for a last panel.
    /// </summary>
    [Theory]
    [InlineData(GameEnums.eCharacter.POPPA_ROZI, 2, false, 80f, 0f)]
    [InlineData(GameEnums.eCharacter.ZUZI_DUDARAZ, 5, true, 30f - 70f, -30f + 30f)]
    public void APortraitMovesByItsCharactersPlaceThenUpForEachCharacterPastTwo(
        GameEnums.eCharacter character, int panels, bool last, float across, float up)
    {
        var panel = Build("LoadingPanel: {zibbetSpriteAnchor: ./Anchor}\nchildren:\n  Anchor: {position: [-20, -120, -1]}")
            .GetComponent<LoadingPanel>()!;

        panel.InitializeLoadingPanel(character, panels, last);

        Assert.Equal(new Vector3(-20f + across, -120f + up, -1f), panel.ZibbetSpriteAnchor!.LocalPosition);
    }

    [Fact]
    public void OnceShownOutsideALaunchTheScreenSilencesTheLineOfTheScreenLeft()
    {
        AddContent("Audio/VO/LONG_LINE.wav", SoundRecorder.SteadyWave(0.1f, 4f));
        var line = DataAsset.Create<Voiceover>();
        line.Name = "LONG_LINE";
        VoiceoverManager.Instance.Play(line);
        StepSeconds(0.1f);
        // Proves that the line had started; otherwise the silence at the end would show nothing.
        Assert.True(VoiceoverManager.Instance.IsPlaying);
        var shown = false;

        Spawn<VessamorLoadingScreen>().Show(() => shown = true, null);
        StepSeconds(1f);

        Assert.True(shown);
        Assert.False(VoiceoverManager.Instance.IsPlaying);
    }
}
