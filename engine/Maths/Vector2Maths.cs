namespace Tolvo.Engine;

/// <summary>What scenes need of a 2D vector beyond the base library.</summary>
public static class Vector2Maths
{
    extension(Vector2 vector)
    {
        /// <summary>The direction of the vector; zero when it is too short to have one.</summary>
        public Vector2 Normalized => new Vector3(vector, 0f).Normalized.XY;

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(new Vector3(from, 0f), new Vector3(to, 0f));

        /// <summary>The angle between two directions in degrees, positive anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) => Vector2.Angle(from, to) * Maths.Sign(Vector2.Cross(from, to));

        /// <summary>Equality as positions know it: within a hundred-thousandth of a unit.</summary>
        public bool IsCloseTo(Vector2 other) => Vector2.DistanceSquared(vector, other) < Vector3Maths.SamePointDistanceSquared;
    }
}
