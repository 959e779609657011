/*
 * Points the game's validated clock at a loopback time responder whose clock, silence and replies
 * each test can set. The test framework builds the class anew for each case, so every case starts
 * with its own responder and client. Some tests start ValidatedTime and watch its response event;
 * others call its client directly, to see single answers and time-outs. ValidatedTime.Client is
 * replaced in the constructor, before any test prewarms the clock.
 */
using System.Globalization;
using SundrelQuest.Tools.Serve;
using Tolvo.Ntp;
using Tolvo.Platforms;
using Tolvo.Saving;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The trusted clock against the loopback time server.</summary>
public sealed class NtpResponderTests : LoopbackTest
{
    /// <summary>
    /// A fixed moment, so an answer can be compared exactly and cannot be mistaken for the
    /// machine's own time.
    /// </summary>
    private static readonly DateTime ServerTime = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private readonly NtpResponder _responder = new() { Clock = () => ServerTime };

    public NtpResponderTests()
    {
        SaveManager.PrewarmInstance();
        TolvoInternetReachability.Instance.InternetIsReachableCallback("true");
        ValidatedTime.Client = new NtpClient("127.0.0.1", _responder.Port);
    }

    public override void Dispose()
    {
        // The engine stops first, so nothing is still asking when the responder goes.
        base.Dispose();
        _responder.Dispose();
    }

    [Fact]
    public void TakesTheServersTimeAndCountsRealTimeFromIt()
    {
        DateTime? answer = null;
        // The clock is read inside the handler, at the moment of the response, so the later steps
        // do not add to it. The handler is attached before the clock starts, or an early response
        // could be missed.
        ValidatedTime.ResponseReceived += _ => answer = ValidatedTime.UtcTime;
        ValidatedTime.PrewarmInstance();
        WaitFor(() => answer is not null);
        Step(2);

        Assert.InRange(answer!.Value, ServerTime, ServerTime.AddSeconds(1));
        Assert.Equal(ServerTime, ValidatedTime.UtcServerTime);
        Assert.True(ValidatedTime.IsTrusted);
        // One query counts as 2 and a repeated one as 4; an odd count would mean that a sending
        // was lost.
        Assert.True(_responder.Queries is 2 or 4, "Each query is sent twice, and the first tick may ask again.");

        var before = ValidatedTime.UtcTime;
        StepSeconds(10);
        Assert.InRange((ValidatedTime.UtcTime - before).TotalSeconds, 9.9, 10.1);
    }

    [Fact]
    public void TheServerTimeIsKeptInTheSignedFileThoughTheClockStartedBeforeTheSaveStore()
    {
        // The order is the point of this test: the store is emptied, the clock starts, and only
        // then is the store loaded. The server's time must still end up under the encrypted keys.
        SaveManager.Instance.Clear();
        var answered = false;
        ValidatedTime.ResponseReceived += _ => answered = true;
        ValidatedTime.PrewarmInstance();
        SaveManager.Instance.Load();
        WaitFor(() => answered);
        Step(2);

        Assert.True(SaveManager.Instance.ContainsEncryptedKey("Tolvo.Ntp.ValidatedTime.UtcServerTime"));
        Assert.True(SaveManager.Instance.ContainsEncryptedKey("Tolvo.Ntp.ValidatedTime.SecondsSinceServerResponse"));
        Assert.Equal(ServerTime, ValidatedTime.UtcServerTime);
    }

    [Fact]
    public void GivesUpAfterFiveSilentAttemptsAndKeepsTheDeviceClock()
    {
        _responder.IsSilent = true;
        var timedOut = false;

        ValidatedTime.Client.RequestInternetTime(_ => Assert.Fail("No server answered."), () => timedOut = true, 1f);
        WaitFor(() => timedOut);
        // Three more seconds would let a sixth attempt show itself. Five attempts, each sent
        // twice, make the 10 queries expected below.
        StepSeconds(3);

        Assert.Equal(10, _responder.Queries);
        Assert.False(ValidatedTime.Client.IsRequestActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PassesOverEveryBadReplyAndWaitsForTheTrueOne(bool sendsTrueReply)
    {
        _responder.Replies = sendsTrueReply ? NtpReplies.BadThenTrue : NtpReplies.BadOnly;
        var (answers, timedOut) = (new List<DateTime>(), false);

        ValidatedTime.Client.RequestInternetTime(answers.Add, () => timedOut = true, 1f);
        // Ends on either outcome, since with bad replies only there is no answer to wait for and
        // the time-out must come instead.
        WaitFor(() => answers.Count > 0 || timedOut);

        Assert.Equal(sendsTrueReply ? [ServerTime] : [], answers);
    }

    /// <summary>
    /// In the first case the saved 2040 is later than the server's 2031, so the saved time stands
    /// and the clock is not trusted. In the second the server's 2026 replaces the saved 2036, and
    /// the clock is trusted.
    /// </summary>
    [Theory]
    [InlineData("01/01/2040 00:00:00", "2031-05-06T07:08:09", false)]
    [InlineData("01/01/2036 00:00:00", "2026-01-15T12:00:05", true)]
    public void NeverMovesTheClockBackButPastASavedTimeThatTheDeviceAndTheServerBothGainsay(string saved, string answer, bool taken)
    {
        // The text names no zone, so it is parsed without a kind; SpecifyKind marks it as UTC
        // without shifting the hours.
        var answerTime = DateTime.SpecifyKind(DateTime.Parse(answer, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        _responder.Clock = () => answerTime;
        // Saved before the clock is prewarmed, so that the clock finds it when it starts.
        SaveManager.Instance.Save("Tolvo.Ntp.ValidatedTime.UtcServerTime", saved);
        var answered = 0;
        ValidatedTime.PrewarmInstance();
        ValidatedTime.Client.RequestInternetTime(_ => answered++, null, 1f);
        WaitFor(() => answered > 0);
        Step(2);

        var savedTime = DateTime.SpecifyKind(DateTime.ParseExact(saved, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Assert.Equal(taken ? answerTime : savedTime, ValidatedTime.UtcServerTime);
        Assert.Equal(taken, ValidatedTime.IsTrusted);
    }
}
