namespace Tolvo.Engine;

/// <summary>What scenes need of a 3D vector beyond the base library.</summary>
public static class Vector3Maths
{
    internal const float ShortestDirection = 1e-5f;
    internal const float SamePointDistanceSquared = 9.9999994e-11f;

    extension(Vector3 vector)
    {
        /// <summary>The direction of the vector; zero when it is too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

        /// <summary>The x and y, leaving out the depth.</summary>
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>A vector of the x and y with the given depth.</summary>
        public static Vector3 FromXY(Vector2 xy, float z = 0f) => new(xy, z);

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            return lengths < 1e-15f ? 0f : MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Maths.RadiansToDegrees;
        }

        /// <summary>Steps from one point towards another by at most that distance, reaching it without passing.</summary>
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
        {
            var distance = Vector3.Distance(from, to);
            return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
        }

        /// <summary>Equality as positions know it: within a hundred-thousandth of a unit.</summary>
        public bool IsCloseTo(Vector3 other) => Vector3.DistanceSquared(vector, other) < SamePointDistanceSquared;
    }
}
