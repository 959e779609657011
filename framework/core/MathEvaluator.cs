using System.Globalization;
using System.Text;

namespace Tolvo.Core;

/// <summary>
/// Evaluates arithmetic such as "(2+3)*-4^2" with + - * / ^ and parentheses. Every operator groups from the left,
/// so 2^3^2 is 64. Numbers are read alike in every culture, a comma counting as a decimal point.
/// </summary>
public static class MathEvaluator
{
    private const string Operators = "+-*/^";

    /// <summary>The value of the arithmetic written in the text.</summary>
    public static float EvaluateEquation(string equation) => EvaluatePostFix(ConvertInfixToPostfix(equation));

    /// <summary>The postfix form, each token followed by one space. Spaces do not separate the digits of a number.</summary>
    public static string ConvertInfixToPostfix(string infix)
    {
        ArgumentNullException.ThrowIfNull(infix);
        var (output, number, stack) = (new StringBuilder(), new StringBuilder(), new Stack<string>());
        var followsOperand = false;
        foreach (var character in infix.Replace(',', '.'))
        {
            if (character == ' ')
            {
                continue;
            }

            // A minus after a number or a closing parenthesis subtracts; anywhere else it is a sign.
            if (char.IsAsciiDigit(character) || character == '.' || (character == '-' && number.Length == 0 && !followsOperand))
            {
                number.Append(character);
                continue;
            }

            followsOperand |= EndNumber(output, number);
            if (character == '(')
            {
                stack.Push("(");
                followsOperand = false;
            }
            else if (IsValidOperator(character.ToString()))
            {
                while (stack.TryPeek(out var top) && top != "(" && ComparePrecedence(top, character.ToString()))
                {
                    output.Append(stack.Pop()).Append(' ');
                }

                stack.Push(character.ToString());
                followsOperand = false;
            }
            else if (character == ')')
            {
                while (stack.TryPeek(out var top) && top != "(")
                {
                    output.Append(stack.Pop()).Append(' ');
                }

                stack.TryPop(out _);
                followsOperand = true;
            }
        }

        EndNumber(output, number);
        while (stack.TryPop(out var rest))
        {
            output.Append(rest).Append(' ');
        }

        return output.ToString();
    }

    /// <exception cref="InvalidOperationException">An operator lacks an operand, or there is no value at all.</exception>
    public static float EvaluatePostFix(string postfix)
    {
        ArgumentNullException.ThrowIfNull(postfix);
        var (operands, number) = (new Stack<float>(), new StringBuilder());
        for (var i = 0; i < postfix.Length; i++)
        {
            var character = postfix[i];
            var isSign = character == '-' && number.Length == 0 && i + 1 < postfix.Length && postfix[i + 1] != ' ';
            if (char.IsAsciiDigit(character) || character == '.' || isSign)
            {
                number.Append(character);
                continue;
            }

            if (number.Length > 0)
            {
                PushNumber(operands, number.ToString());
                number.Clear();
            }

            if (IsValidOperator(character.ToString()))
            {
                var right = operands.Pop();
                operands.Push(ApplyOperator(right, operands.Pop(), character.ToString()));
            }
        }

        return operands.Pop();
    }

    /// <summary>The operator applied to the earlier operand and the later one; -1 for division by zero or an unknown operator.</summary>
    public static float ApplyOperator(float operandNext, float operandPrevious, string op)
    {
        switch (op)
        {
            case "+":
                return operandPrevious + operandNext;
            case "-":
                return operandPrevious - operandNext;
            case "*":
                return operandPrevious * operandNext;
            case "/" when operandNext == 0f:
                Log.Error("Divide by Zero!!! Common!");
                return -1f;
            case "/":
                return operandPrevious / operandNext;
            case "^":
                return MathF.Pow(operandPrevious, operandNext);
            default:
                return -1f;
        }
    }

    /// <summary>Whether the operator on top of the stack is written out before the incoming one.</summary>
    public static bool ComparePrecedence(string top, string next) => top switch
    {
        "*" or "/" => next != "^",
        "+" or "-" => next is "+" or "-",
        "^" => true,
        _ => false,
    };

    /// <summary>Whether the text is one of the operators + - * / ^.</summary>
    public static bool IsValidOperator(string op) => op.Length == 1 && Operators.Contains(op[0]);

    private static bool EndNumber(StringBuilder output, StringBuilder number)
    {
        if (number.Length == 0)
        {
            return false;
        }

        output.Append(number).Append(' ');
        number.Clear();
        return true;
    }

    private static void PushNumber(Stack<float> operands, string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            operands.Push(value);
        }
        else
        {
            Log.Error($"Equation invalid: {text} is not a float!");
        }
    }
}
