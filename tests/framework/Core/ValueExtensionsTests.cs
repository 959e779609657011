/*
 * Exercises the extension methods on vectors, quaternions, floats and bounds, with the weight on
 * boundary inputs: NaN, infinities, zero, halves, ties and empty lists. The text tests also
 * involve the current culture or the shared log, and the random-point test seeds Rng first so that
 * it repeats.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class ValueExtensionsTests
{
    /// <summary>
    /// The right angle itself counts as agreement: UnitX and UnitY have a dot product of 0, and so
    /// does the zero vector with -One.
    /// </summary>
    [Fact]
    public void DirectionsAgreeUpToARightAngle()
    {
        Assert.True(Vector2.UnitX.IsSameDirection(Vector2.UnitY));
        Assert.False(Vector2.UnitX.IsSameDirection(new Vector2(-1f, 0.1f)));
        Assert.True(Vector2.Zero.IsSameDirection(-Vector2.One));
        Assert.False(Vector3.UnitZ.IsSameDirection(-Vector3.UnitZ));
    }

    /// <summary>
    /// A NaN component gives way to the other operand, while infinities compare normally. Dividing
    /// by a zero component gives infinity, not an exception.
    /// </summary>
    [Fact]
    public void ComponentsOfNaNYieldTheOtherSide()
    {
        var odd = new Vector3(float.NaN, 5f, float.NegativeInfinity);

        Assert.Equal(new Vector3(1f, 5f, 1f), odd.Max(Vector3.One));
        Assert.Equal(new Vector3(1f, 1f, float.NegativeInfinity), odd.Min(Vector3.One));
        Assert.Equal((true, true, false), (odd.IsNaN(), odd.IsInfinity(), Vector3.One.IsAnyComponentNaN()));
        Assert.Equal(5f, new Vector3(1f, 5f, 2f).MaxComponent());
        Assert.Equal(new Vector2(2f, float.PositiveInfinity), new Vector2(4f, 1f).Div(new Vector2(2f, 0f)));
    }

    /// <summary>
    /// A cube of side 2 is centred on the origin, so its corners run from -1 to 1. The null list
    /// must be reported by the call itself, as the result is not enumerated there.
    /// </summary>
    [Fact]
    public void GridsVaryTheLastComponentFastest()
    {
        Assert.Equal([new(0f, 5f), new(0f, 6f), new(1f, 5f), new(1f, 6f)], Vector2Extensions.GetCartesianProduct([0f, 1f], [5f, 6f]));
        Assert.Empty(Vector3Extensions.GetCartesianProduct([1f], [], [2f]));
        var cube = Vector3Extensions.GetCubeVertices(2f);
        Assert.Equal((8, -Vector3.One, new Vector3(-1f, -1f, 1f), Vector3.One), (cube.Length, cube[0], cube[1], cube[^1]));
        Assert.Equal("optionsY", Assert.Throws<ArgumentNullException>(() => Vector2Extensions.GetCartesianProduct([], null!)).ParamName);
    }

    /// <summary>
    /// A decimal comma could not be told from the separator, so 1.5 must keep its dot whatever the
    /// current culture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cultures.All), MemberType = typeof(Cultures))]
    public void VectorTextIsAlikeInEveryCulture(string culture) => Cultures.Under(culture, () =>
    {
        Assert.Equal("(1.5, -2)", new Vector2(1.5f, -2f).ToStringInvariant());
        Assert.Equal("(0.1, 1E+08, 3)", new Vector3(0.1f, 1e8f, 3f).ToInvariantString());
        Assert.Equal(new Vector3(1.5f, 2f, 3f), default(Vector3).Parse("(1.5, 2, 3)"));
        Assert.Equal(new Vector3(1f, 2f, 3f), default(Vector3).Parse("1,2,3"));
        Assert.Equal(new Vector2Int(4, -7), default(Vector2Int).Parse(" (4 , -7)"));
    });

    /// <summary>
    /// Unreadable text returns zero rather than the receiver, which is why Parse is called on
    /// Vector3.One.
    /// </summary>
    [Theory]
    [InlineData("1,2")]
    [InlineData("(1, 2, x)")]
    [InlineData("1,2,3,4")]
    public void TextThatIsNoVectorGivesZeroAndAWarning(string text)
    {
        var warnings = new List<string>();
        // The log outlives this test, so the handler has to come off even when the assertion
        // fails.
        Log.Written += Record;
        try
        {
            Assert.Equal(Vector3.Zero, Vector3.One.Parse(text));
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Equal(["Cannot parse text: " + text.Trim('(', ')')], warnings);

        void Record(LogEntry entry) => warnings.Add(entry.Message);
    }

    /// <summary>
    /// Unit length is not required, so (2, 0, 0, 0) passes. Opposite infinities fail although
    /// neither is NaN.
    /// </summary>
    [Fact]
    public void RotationsAreValidUnlessNaNOrAllZero()
    {
        Assert.Equal(
            [false, true, false, true, false],
            new[] { default, Quaternion.Identity, new Quaternion(0f, 0f, 0f, float.NaN), new Quaternion(2f, 0f, 0f, 0f),
                new Quaternion(float.PositiveInfinity, float.NegativeInfinity, 0f, 0f) }.Select(rotation => rotation.IsValid()));
        Assert.True(new Quaternion(float.Epsilon, 0f, -0f, 0f).IsDefault());
        Assert.False(Quaternion.Identity.IsDefault());
        Assert.False(new Quaternion(1e-9f, 0f, 0f, 0f).IsDefault());
    }

    /// <summary>
    /// 7.5 / 5 is 1.5, which rounds to 2 and gives 10. Rounding halves to even would turn 2.5 into
    /// 2 instead of 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 3f)]
    [InlineData(-2.5f, 1f, -3f)]
    [InlineData(7f, 5f, 5f)]
    [InlineData(7.5f, 5f, 10f)]
    public void MultiplesRoundHalvesAwayFromZero(float value, float factor, float expected) =>
        Assert.Equal(expected, value.ToNearestMultiple(factor));

    [Fact]
    public void PowersAndListedValues()
    {
        // The exponent is what gets rounded: 8 is 4 to the power 1.5, so it goes up to 16 although
        // 4 is nearer.
        Assert.Equal((8f, 16f, 1f), (6f.ToNearestPower(2f), 8f.ToNearestPower(4f), 1f.ToNearestPower(10f)));
        Assert.Equal("self", Assert.Throws<ArgumentOutOfRangeException>(() => 0f.ToNearestPower(2f)).ParamName);
        Assert.Equal("base", Assert.Throws<ArgumentOutOfRangeException>(() => 2f.ToNearestPower(1f)).ParamName);
        // 5 is equally far from both values and yields 4. An empty list returns the input itself.
        Assert.Equal(4f, 5f.ToNearestValue([4f, 6f]));
        Assert.Equal(9f, 9f.ToNearestValue([]));
        Assert.Equal(6f, 5f.ToNearestValue([float.NaN, float.PositiveInfinity, 6f]));
        Assert.True(1f.Approximately(1.5f, 0.5f));
        Assert.False(1f.Approximately(1.6f, 0.5f));
    }

    [Fact]
    public void BoxesContainBoxesAndPoints()
    {
        // Half sizes are 1, 2 and 3. A unit box at x 0.5 ends exactly on the face at 1 and is
        // contained; at 0.6 it reaches 1.1 and is not.
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 4f, 6f));

        Assert.True(box.Contains(new Bounds(new Vector3(0.5f, 0f, 0f), Vector3.One)));
        Assert.False(box.Contains(new Bounds(new Vector3(0.6f, 0f, 0f), Vector3.One)));
        Assert.Equal(48f, box.GetVolume());
        Rng.Seed(5);
        Assert.All(Enumerable.Range(0, 100), _ => Assert.True(box.Contains(box.GetRandomPoint())));
    }
}
