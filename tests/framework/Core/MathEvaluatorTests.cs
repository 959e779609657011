/*
 * Checks the evaluator for arithmetic written as text, both as a whole and in its two stages,
 * conversion to postfix and evaluation of postfix. The expected values fix its precedence, its
 * tolerance of odd input and its answers to failures.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class MathEvaluatorTests
{
    [Theory]
    [InlineData("2+3*4", 14f)]
    [InlineData("(2+3)*4", 20f)]
    [InlineData("2^3^2", 64f)]
    [InlineData("2*3^2", 18f)]
    [InlineData("10-2-3", 5f)]
    [InlineData("8/2/2", 2f)]
    [InlineData("-2*3", -6f)]
    [InlineData("2*-3", -6f)]
    [InlineData("2--3", 5f)]
    [InlineData("(1)-2", -1f)]
    [InlineData("(2+3)-(1+1)", 3f)]
    [InlineData("1,5+1", 2.5f)]
    [InlineData("1.5*2", 3f)]
    [InlineData("1 2+3", 15f)]
    [InlineData("((4)", 4f)]
    [InlineData("3x+1", 4f)]
    [InlineData("4/0", -1f)]
    public void EvaluatesAlikeInEveryCulture(string equation, float expected) =>
        Assert.All(Cultures.Each(() => MathEvaluator.EvaluateEquation(equation)), result => Assert.Equal(expected, result, 5));

    [Fact]
    public void WritesEachTokenOnceWithOneSpace() =>
        Assert.Equal("2 -3 4 + * 1 - ", MathEvaluator.ConvertInfixToPostfix("2*(-3+4)-1"));

    [Fact]
    public void ADivisionByZeroAndAnInvalidNumberAreLogged()
    {
        var logged = new List<string>();
        Log.Written += Record;
        try
        {
            // The result -1 is also what (1)-2 gives, so the log entry is what marks the failure.
            Assert.Equal(-1f, MathEvaluator.EvaluateEquation("4/0"));
            Assert.Equal(7f, MathEvaluator.EvaluatePostFix("7 1.2.3 "));
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on recording after this
            // test.
            Log.Written -= Record;
        }

        Assert.Equal(["Divide by Zero!!! Common!", "Equation invalid: 1.2.3 is not a float!"], logged);

        void Record(LogEntry entry) => logged.Add(entry.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("+")]
    [InlineData("2*")]
    public void TooFewOperandsFail(string equation) =>
        Assert.Throws<InvalidOperationException>(() => MathEvaluator.EvaluateEquation(equation));
}
