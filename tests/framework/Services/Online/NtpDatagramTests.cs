/*
 * Tests the NTP header, a query whose look-up fails and the clock comparison of ValidatedTime. The
 * header tests change raw bytes at named offsets and read them back through NtpDatagram. The query
 * test steps the engine until first the error and then the timeout have shown.
 */
using Tolvo.Ntp;

namespace Tolvo.Tests.Online;

/// <summary>The NTP header, the failures of a query and the trust window of the validated clock.</summary>
public sealed class NtpDatagramTests : EngineTest
{
    [Fact]
    public void AClientRequestIsOneFlagByteAndZeros()
    {
        var bytes = new NtpDatagram(NtpMode.Client, NtpVersion.V4, LeapSecondIndicator.NoWarning).Bytes;

        // 0x23 packs leap indicator 0 in the top two bits, version 4 in the next three and client
        // mode 3 in the low three: 00 100 011.
        Assert.Equal([0x23, .. new byte[47]], bytes);
    }

    [Fact]
    public void TheTransmitTimestampReadsAsTheMomentItNames()
    {
        var reply = new byte[NtpDatagram.Length];
        var moment = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A quarter of a second is exact in the 32-bit binary fraction, so rounding cannot blur
        // the comparison below.
        NtpDatagram.WriteTimestamp(reply, NtpDatagram.TransmitTimestampOffset, moment.AddMilliseconds(250));

        var datagram = new NtpDatagram(reply);

        Assert.Equal((ulong)(moment - NtpDatagram.Epoch).TotalMilliseconds + 250, datagram.TransmitTimestamp);
        Assert.Equal(0xE1B8_3800u * 1000UL, NtpDatagram.ToTimestamp([0xE1, 0xB8, 0x38, 0x00, 0, 0, 0, 0], 0));
    }

    /// <summary>
    /// The seconds field has 32 bits and wraps after 0xFFFF_FFFF. With the top bit set, as in
    /// 0x8000_0000, the value counts from the epoch; the small value 1 gets another 2^32 seconds
    /// and lands two seconds after the last one before the wrap.
    /// </summary>
    [Theory]
    [InlineData(0xE1B6_5F80u, "2020-01-01T00:00:00")]
    [InlineData(0xFFFF_FFFFu, "2036-02-07T06:28:15")]
    [InlineData(0x0000_0001u, "2036-02-07T06:28:17")]
    [InlineData(0x8000_0000u, "1968-01-20T03:14:08")]
    public void ReadsTimesOnBothSidesOfTheWrapIn2036(uint seconds, string moment)
    {
        var bytes = new byte[NtpDatagram.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(NtpDatagram.TransmitTimestampOffset), seconds);

        var read = NtpDatagram.Epoch.AddMilliseconds(new NtpDatagram(bytes).TransmitTimestamp);

        Assert.Equal(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture), read);
    }

    [Theory]
    [InlineData("answer", true)]
    [InlineData("client's packet", false)]
    [InlineData("broadcast", false)]
    [InlineData("stratum 0", false)]
    [InlineData("stratum 16", false)]
    [InlineData("alarm", false)]
    [InlineData("no transmit time", false)]
    [InlineData("another request's", false)]
    [InlineData("request without a transmit time", false)]
    public void OnlyAServersSoundAnswerToTheRequestIsTaken(string reply, bool taken)
    {
        var request = new NtpDatagram(NtpMode.Client, NtpVersion.V4, LeapSecondIndicator.NoWarning);
        if (reply != "request without a transmit time")
        {
            // Makes the request's transmit time non-zero. In the case that skips this, the origin
            // copied below still matches, zero to zero, and the answer must be refused all the
            // same.
            request.Bytes[NtpDatagram.TransmitTimestampOffset + 3] = 0x5A;
        }

        // Begins as an acceptable answer. The switch spoils at most one field, so a refusal can be
        // laid to that field.
        var answer = new NtpDatagram(NtpMode.Server, NtpVersion.V4, LeapSecondIndicator.NoWarning) { Stratum = 2 };
        // A server echoes the request's transmit time as its origin time, which is what pairs the
        // two packets.
        Array.Copy(request.Bytes, NtpDatagram.TransmitTimestampOffset, answer.Bytes, NtpDatagram.OriginTimestampOffset, 8);
        NtpDatagram.WriteTimestamp(answer.Bytes, NtpDatagram.TransmitTimestampOffset, new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        switch (reply)
        {
            case "client's packet": answer.CurrentMode = NtpMode.Client; break;
            case "broadcast": answer.CurrentMode = NtpMode.Broadcast; break;
            case "stratum 0": answer.Stratum = 0; break;
            case "stratum 16": answer.Stratum = 16; break;
            case "alarm": answer.LeapIndicator = LeapSecondIndicator.Reserved; break;
            case "no transmit time": Array.Clear(answer.Bytes, NtpDatagram.TransmitTimestampOffset, 8); break;
            case "another request's": answer.Bytes[NtpDatagram.OriginTimestampOffset] ^= 1; break;
        }

        Assert.Equal(taken, answer.Answers(request));
    }

    [Fact]
    public void RefusesAnythingButAHeader()
    {
        Assert.Throws<ArgumentNullException>("bytes", () => new NtpDatagram(null!));
        Assert.Throws<ArgumentException>("bytes", () => new NtpDatagram(new byte[47]));
        // A timestamp takes 8 bytes, so 40 is the last offset that fits into 48.
        Assert.Throws<ArgumentOutOfRangeException>("offset", () => NtpDatagram.ToTimestamp(new byte[48], 41));
    }

    [Fact]
    public void ALookUpThatFailsOtherwiseThanOnTheNetworkIsLoggedAsAnErrorAndTheAttemptStillRunsOut()
    {
        var timedOut = false;
        // The .NET look-up throws ArgumentOutOfRangeException for a host name this long, so the
        // failure needs no network.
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
            // Gives the worker thread real time between steps. The limit of 4.9 seconds is below
            // the timeout of 5, so the error has to come first.
            Thread.Sleep(20);
            return Problems.Any(problem => problem.Contains(
                "[Error] NtpClientRequest.OnHostEntryReceived: ArgumentOutOfRangeException", StringComparison.Ordinal));
        }, seconds: 4.9f);
        StepUntil(() => timedOut, seconds: 5.1f);
    }

    /// <summary>
    /// Six hours are 21600 seconds: an offset of just that much passes, while a drift of that much
    /// already fails.
    /// </summary>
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
