/*
 * Checks extension methods on types of the base library: searching streams, stepping versions,
 * Unix times, combining URIs, generic type relations and turning XML into SecurityElement trees.
 * The tests share no state and need no engine. Where a method has many boundary cases they are
 * rows of a table, otherwise successive assertions with small literal values. Open and Closed at
 * the end give the type tests a base and a subclass whose relation is known.
 */
using System.Security;
using System.Xml;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class SystemExtensionsTests
{
    /// <summary>
    /// The last two numbers are the index of the match and the stream position afterwards. In the
    /// third row the search fails on the fifth byte and must reuse the 1, 2 already read, since the
    /// match starts at index 2; it ends at position 7 and leaves the 9 unread. Without a match the
    /// index is -1 and the stream stands at its end.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 1, 2 }, new byte[] { 1, 2 }, 1, 3)]
    [InlineData(new byte[] { 65, 65, 65, 66 }, new byte[] { 65, 65, 66 }, 1, 4)]
    [InlineData(new byte[] { 1, 2, 1, 2, 1, 2, 3, 9 }, new byte[] { 1, 2, 1, 2, 3 }, 2, 7)]
    [InlineData(new byte[] { 7, 7 }, new byte[] { 7 }, 0, 1)]
    [InlineData(new byte[] { 1, 2, 1 }, new byte[] { 2, 2 }, -1, 3)]
    [InlineData(new byte[] { }, new byte[] { 2 }, -1, 0)]
    public void IndexOfFindsTheFirstMatchAndStopsAfterIt(byte[] content, byte[] value, long index, long position)
    {
        using var stream = new MemoryStream(content);

        Assert.Equal((index, position), (stream.IndexOf(value), stream.Position));
    }

    [Fact]
    public void IndexOfSearchesOnFromTheCurrentPositionAndChecksItsArguments()
    {
        using var stream = new MemoryStream([5, 6, 5, 6]);
        stream.Position = 1;

        // The search starts at position 1, yet the index counts from the start of the stream: 2,
        // not 1.
        Assert.Equal(2, stream.IndexOf([5, 6]));
        // Stream and value are both null; the stream is checked first.
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((Stream)null!).IndexOf(null!)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => stream.IndexOf([]));
        using var unreadable = new BufferedStream(new MemoryStream(), 4);
        // A disposed stream reports that it cannot be read, which stands in here for a write-only
        // one.
        unreadable.Dispose();
        Assert.Equal("The self does not support reading.", Assert.Throws<NotSupportedException>(() => unreadable.IndexOf([1])).Message);
    }

    [Theory]
    [InlineData("1.2", "NextMajor", 1, "2.0")]
    [InlineData("1.2.3", "NextMajor", 1, "2.0.0")]
    [InlineData("1.2.3.4", "NextMajor", 0, "1.0.0.0")]
    [InlineData("1.2.3", "NextMinor", 2, "1.4.0")]
    [InlineData("1.2", "NextBuild", 1, "1.2.1")]
    [InlineData("1.2.3", "NextBuild", 1, "1.2.4")]
    [InlineData("1.2.3.4", "NextBuild", 1, "1.2.4.0")]
    [InlineData("1.2", "NextRevision", 1, "1.2.0.1")]
    [InlineData("1.2.3.4", "NextRevision", 3, "1.2.3.7")]
    public void NextVersions(string version, string next, int step, string expected)
    {
        // Attributes cannot carry delegates, so rows name the method as text; any other name
        // selects NextRevision.
        Func<Version, int, Version> make = next switch
        {
            "NextMajor" => VersionExtensions.NextMajor,
            "NextMinor" => VersionExtensions.NextMinor,
            "NextBuild" => VersionExtensions.NextBuild,
            _ => VersionExtensions.NextRevision,
        };

        Assert.Equal(Version.Parse(expected), make(Version.Parse(version), step));
        Assert.Equal("step", Assert.Throws<ArgumentOutOfRangeException>(() => make(Version.Parse(version), -1)).ParamName);
    }

    [Fact]
    public void WithStepCountsAnAbsentPartAsMinusOne()
    {
        var version = new Version(1, 2);

        // Version reports an absent part as -1, so a step of 1 makes it 0.
        Assert.Equal(new Version(1, 2, 0), version.WithStep(build: 1));
        Assert.Equal(new Version(2, 2), version.WithStep(major: 1));
        // The build becomes 5 - 2 = 3 and the revision 6 - 7 = -1, which makes it absent again.
        Assert.Equal(new Version(1, 2, 3), new Version(1, 2, 5, 6).WithStep(build: -2, revision: -7));
        // A negative minor step is refused although 2 - 1 would be a valid part.
        Assert.Equal("minor", Assert.Throws<ArgumentOutOfRangeException>(() => version.WithStep(minor: -1)).ParamName);
        // The revision would become 0 while the build is still absent, and no version has that
        // form.
        Assert.Throws<ArgumentOutOfRangeException>(() => version.WithStep(revision: 1));
    }

    [Fact]
    public void UnixTimesAndAverageMonths()
    {
        Assert.Equal(1_700_000_000, DateTimeExtensions.FromUnixTimeInSeconds(1_700_000_000).ToUnixTime());
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1.5), DateTimeExtensions.FromUnixTimeInMilliseconds(1500));
        Assert.Equal(DateTimeKind.Utc, DateTimeExtensions.FromUnixTimeInSeconds(0).Kind);
        var clock = new DateTime(2026, 3, 1, 12, 0, 0);
        // The clock reading is taken as UTC whatever its kind, so the result does not depend on
        // the time zone of the machine.
        Assert.All(
            new[] { DateTimeKind.Local, DateTimeKind.Utc, DateTimeKind.Unspecified },
            kind => Assert.Equal(1_772_366_400, DateTime.SpecifyKind(clock, kind).ToUnixTime()));
        // Minus one and a half seconds is cut towards zero; rounding down would give -2.
        Assert.Equal(-1, DateTime.UnixEpoch.AddMilliseconds(-1500).ToUnixTime());
        // Years and months have average lengths and are cut to whole numbers: 365 days are just
        // short of a year, and 30 days just short of a month.
        Assert.Equal((0, 1, 0, 1), (TimeSpan.FromDays(365).GetTotalYears(), TimeSpan.FromDays(366).GetTotalYears(),
            TimeSpan.FromDays(30).GetTotalMonths(), TimeSpan.FromDays(31).GetTotalMonths()));
    }

    [Fact]
    public void UrisResolveOneAfterTheOther()
    {
        var root = new Uri("https://example.org/x/y/z");

        Assert.Equal("https://example.org/x/y/a", root.Combine("a").ToString());
        // Each part is resolved against the result so far: ../b/ leads from /x/y/ to /x/b/, null
        // is skipped, and c lands inside b because of its trailing slash.
        Assert.Equal("https://example.org/x/b/c", root.Combine("../b/", null, "c").ToString());
        Assert.Equal("https://example.org/q", root.Combine(new Uri("/q", UriKind.Relative)).ToString());
        Assert.Equal(root, root.Combine((string[]?)null));
    }

    [Fact]
    public void GenericRelativesAreFoundByTheirOpenForm()
    {
        Assert.True(typeof(List<int>).ImplementsRawGeneric(typeof(IList<>)));
        // The interface has to be given in its open form; a closed one is not matched.
        Assert.False(typeof(IList<int>).ImplementsRawGeneric(typeof(IList<int>)));
        Assert.True(typeof(Closed).IsSubclassOfRawGeneric(typeof(Open<>)));
        // A type counts as a subclass of itself, while object and interfaces do not count as bases
        // in the lines below.
        Assert.True(typeof(Closed).IsSubclassOfRawGeneric(typeof(Closed)));
        Assert.False(typeof(Open<int>).IsSubclassOfRawGeneric(typeof(object)));
        Assert.False(typeof(Closed).IsSubclassOfRawGeneric(typeof(IList<>)));
        Assert.Equal(
            "interfaceType", Assert.Throws<ArgumentException>(() => AppDomain.CurrentDomain.GetInterfaceImplementations(typeof(Closed))).Message);
        Assert.Equal("T", Assert.Throws<ArgumentException>(() => AppDomain.CurrentDomain.GetInterfaceImplementations<Closed>()).Message);
    }

    [Fact]
    public void XmlNodesBecomePlainElements()
    {
        var document = new XmlDocument();
        document.LoadXml("<quest id=\"q1\" kind=\"story\"><!-- note --><goal>find</goal>first<![CDATA[raw]]>last<reward/></quest>");

        var element = document.DocumentElement!.ToSecurityElement();

        // Of several text nodes the last one is kept, so first is lost.
        Assert.Equal(("quest", "q1", "story", "last"), (element.Tag, element.Attribute("id"), element.Attribute("kind"), element.Text));
        // The comment and the loose text produce no children.
        Assert.Equal(["goal", "reward"], element.Children!.Cast<SecurityElement>().Select(child => child.Tag));
        Assert.Equal("find", ((SecurityElement)element.Children![0]!).Text);
    }

    private class Open<T>;

    private sealed class Closed : Open<int>;
}
