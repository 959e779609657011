using Tolvo.Ntp;

namespace Tolvo.Tests.Online;

/// <summary>The NTP header, the failures of a query and the trust window of the validated clock.</summary>
public sealed class NtpDatagramTests : EngineTest
{
    [Fact]
    public void AClientRequestIsOneFlagByteAndZeros()
    {
        var bytes = new NtpDatagram(NtpMode.Client, NtpVersion.V4, LeapSecondIndicator.NoWarning).Bytes;

        Assert.Equal([0x23, .. new byte[47]], bytes);
    }

    [Fact]
    public void TheTransmitTimestampReadsAsTheMomentItNames()
    {
        var reply = new byte[NtpDatagram.Length];
        var moment = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        NtpDatagram.WriteTimestamp(reply, NtpDatagram.TransmitTimestampOffset, moment.AddMilliseconds(250));

        var datagram = new NtpDatagram(reply);

        Assert.Equal((ulong)(moment - NtpDatagram.Epoch).TotalMilliseconds + 250, datagram.TransmitTimestamp);
        Assert.Equal(0xE1B8_3800u * 1000UL, NtpDatagram.ToTimestamp([0xE1, 0xB8, 0x38, 0x00, 0, 0, 0, 0], 0));
    }

    [Fact]
    public void RefusesAnythingButAHeader()
    {
        Assert.Throws<ArgumentNullException>("bytes", () => new NtpDatagram(null!));
        Assert.Throws<ArgumentException>("bytes", () => new NtpDatagram(new byte[47]));
        Assert.Throws<ArgumentOutOfRangeException>("offset", () => NtpDatagram.ToTimestamp(new byte[48], 41));
    }

    [Fact]
    public void ALookUpThatFailsOtherwiseThanOnTheNetworkIsLoggedAsAnErrorAndTheAttemptStillRunsOut()
    {
        var timedOut = false;
        var request = new NtpClientRequest(new string('a', 300), NtpClient.DefaultPort)
        {
            AttemptCountMax = 1,
            TimeoutDuration = 5f,
            TimeoutElapsed = _ => timedOut = true,
        };

        request.Send();

        // The look-up fails on a worker thread, which may take a moment of real time.
        StepUntil(() =>
        {
            Thread.Sleep(20);
            return Problems.Any(problem => problem.Contains(
                "[Error] NtpClientRequest.OnHostEntryReceived: ArgumentOutOfRangeException", StringComparison.Ordinal));
        }, seconds: 4.9f);
        StepUntil(() => timedOut, seconds: 5.1f);
    }

    [Theory]
    [InlineData(6 * 3600, 0, true)]
    [InlineData(6 * 3600 + 1, 0, false)]
    [InlineData(0, 21599, true)]
    [InlineData(0, 21600, false)]
    public void TheClockIsTrustedWithinSixHoursOfTheServer(int offsetSeconds, int drift, bool trusted)
    {
        var server = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var configuration = DataAsset.Create<ValidatedTimeConfiguration>();

        Assert.Equal(trusted, ValidatedTime.IsClientTimeTrusted(server.AddSeconds(offsetSeconds), server, drift, configuration));
        Assert.False(ValidatedTime.IsClientTimeTrusted(server, server, 0, null));
    }
}
