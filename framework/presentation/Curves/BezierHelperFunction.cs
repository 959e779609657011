namespace Tolvo.Curves;

/// <summary>A key that, while held, lets an editing tool place a path point by a function of its own.</summary>
public sealed class BezierHelperFunction
{
    private readonly Func<Vector3>? _eventFunction;
    private readonly Func<Vector3, Vector3>? _positionFunction;

    /// <summary>A helper under that key and name; without functions it only marks itself in use while held.</summary>
    public BezierHelperFunction(
        Key key, string name, Func<Vector3>? eventFunction = null, Func<Vector3, Vector3>? positionFunction = null)
    {
        (ShortcutKeyCode, FunctionName) = (key, name);
        (_eventFunction, _positionFunction) = (eventFunction, positionFunction);
    }

    /// <summary>The name the editing tool shows for the helper.</summary>
    public string FunctionName { get; set; } = "";

    /// <summary>The key that switches the helper on while held.</summary>
    public Key ShortcutKeyCode { get; set; }

    /// <summary>Whether the helper is placing the point now.</summary>
    public bool IsBeingUsed { get; set; }

    /// <summary>Where the helper puts the point; NaN in any coordinate means nowhere.</summary>
    public Vector3 OutputPosition { get; set; }

    /// <summary>Whether no coordinate is not a number; infinities count.</summary>
    public static bool IsOutputValid(Vector3 output) =>
        !float.IsNaN(output.X) && !float.IsNaN(output.Y) && !float.IsNaN(output.Z);

    /// <summary>When the held key is the helper's, takes a position from its own function and is in use while that position is valid.</summary>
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

    /// <summary>While in use, turns the pointer's position into the output by the position function, if there is one.</summary>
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

    /// <summary>Stops the helper once another key, or none, is held.</summary>
    public void CheckFunctionRelease(Key heldKey)
    {
        if (heldKey != ShortcutKeyCode)
        {
            IsBeingUsed = false;
        }
    }
}
