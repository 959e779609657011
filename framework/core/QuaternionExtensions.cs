namespace Tolvo.Core;

/// <summary>Tests of rotations that came from outside.</summary>
public static class QuaternionExtensions
{
    /// <summary>False for a NaN sum or the all-zero value; whether it is normalised is not asked.</summary>
    public static bool IsValid(this Quaternion self) =>
        !float.IsNaN(self.X + self.Y + self.Z + self.W) && !(self.X == 0f && self.Y == 0f && self.Z == 0f && self.W == 0f);

    /// <summary>Whether any of the four components is NaN.</summary>
    public static bool IsAnyComponentNaN(this Quaternion self) =>
        float.IsNaN(self.X) || float.IsNaN(self.Y) || float.IsNaN(self.Z) || float.IsNaN(self.W);

    /// <summary>Whether it is about the all-zero value, which is not the identity rotation.</summary>
    public static bool IsDefault(this Quaternion self) =>
        Maths.Approximately(self.X, 0f) && Maths.Approximately(self.Y, 0f) && Maths.Approximately(self.Z, 0f)
        && Maths.Approximately(self.W, 0f);
}
