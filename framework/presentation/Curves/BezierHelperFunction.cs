namespace Tolvo.Curves;

/// <summary>A key that, while held, lets an editing tool place a path point by a function of its own.</summary>
public sealed class BezierHelperFunction
{
    private readonly Func<Vector3>? _eventFunction;
    private readonly Func<Vector3, Vector3>? _positionFunction;

    public BezierHelperFunction(
        Key key, string name, Func<Vector3>? eventFunction = null, Func<Vector3, Vector3>? positionFunction = null)
    {
        (ShortcutKeyCode, FunctionName) = (key, name);
        (_eventFunction, _positionFunction) = (eventFunction, positionFunction);
    }

    public string FunctionName { get; set; } = "";

    public Key ShortcutKeyCode { get; set; }

    public bool IsBeingUsed { get; set; }

    public Vector3 OutputPosition { get; set; }

    /// <summary>Whether no coordinate is not a number; infinities count.</summary>
    public static bool IsOutputValid(Vector3 output) =>
        !float.IsNaN(output.X) && !float.IsNaN(output.Y) && !float.IsNaN(output.Z);

    public void ProcessHelperFunction(Key heldKey)
    {
        if (heldKey != ShortcutKeyCode)
        {
            return;
        }

        if (_eventFunction is null)
        {
            IsBeingUsed = true;
            return;
        }

        OutputPosition = _eventFunction();
        IsBeingUsed = IsOutputValid(OutputPosition);
    }

    public void ProcessHelperFunction(Vector3 position)
    {
        if (!IsBeingUsed)
        {
            return;
        }

        if (_positionFunction is null)
        {
            IsBeingUsed = IsOutputValid(OutputPosition);
        }
        else
        {
            OutputPosition = _positionFunction(position);
        }
    }

    public void CheckFunctionRelease(Key heldKey)
    {
        if (heldKey != ShortcutKeyCode)
        {
            IsBeingUsed = false;
        }
    }
}
