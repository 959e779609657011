namespace Tolvo.Engine;

/// <summary>Rotations as angles in degrees, applied about z, then x, then y.</summary>
public static class QuaternionMaths
{
    extension(Quaternion rotation)
    {
        /// <summary>The angles of the rotation, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
                var sine = 2 * (w * x - y * z);
                if (Math.Abs(sine) > 0.999999)
                {
                    // Looking straight up or down, y and z turn about the same axis: y takes it all.
                    return new Vector3(sine > 0 ? 90f : 270f, Wrap(Math.Atan2(2 * (w * y - x * z), 1 - 2 * (y * y + z * z))), 0f);
                }

                return new Vector3(
                    Wrap(Math.Asin(sine)),
                    Wrap(Math.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y))),
                    Wrap(Math.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z))));
            }
        }

        /// <summary>The rotation of those angles in degrees, turned about z, then x, then y.</summary>
        public static Quaternion FromEuler(Vector3 degrees)
        {
            var radians = degrees * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        /// <summary>The rotation of those angles in degrees, turned about z, then x, then y.</summary>
        public static Quaternion FromEuler(float x, float y, float z) => Quaternion.FromEuler(new Vector3(x, y, z));

        /// <summary>The shortest turn between two rotations, in degrees.</summary>
        public static float Angle(Quaternion from, Quaternion to) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f)) * Maths.RadiansToDegrees;
    }

    private static float Wrap(double radians)
    {
        var degrees = (float)double.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
