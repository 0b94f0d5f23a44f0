/*
 * Adds named directions, steps, projections and angles to Vector3, and a smaller set to Vector2.
 * The Vector2 members lift their input to z = 0, call the Vector3 member of the same name and drop
 * z again where the result is a vector. A change to a limit or edge case in the first block
 * therefore reaches the second.
 */
namespace Torvane.Engine;

/// <summary>What the engine adds to vectors. The world is left-handed with y up; angles are in degrees.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction alone, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized() => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        // Compares squared lengths, which spares a square root for vectors already within the
        // limit.
        public Vector3 ClampedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

        // Testing the distance first lands exactly on the target without overshoot and, for a step
        // of 0 or more, keeps a zero difference away from Normalize, which would give NaN.
        public Vector3 MovedTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= maxStep ? target : vector + Vector3.Normalize(target - vector) * maxStep;

        // Dividing by the squared length means the direction need not be of length 1: (3, 4, 0) on
        // (2, 0, 0) is 2 * 6 / 4, so (3, 0, 0).
        public Vector3 ProjectedOn(Vector3 direction) =>
            direction.LengthSquared() is var square and > 0f
                ? direction * (Vector3.Dot(vector, direction) / square)
                : Vector3.Zero;

        // A zero normal leaves the vector as it is.
        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>From 0 to 180; exact also for nearly parallel vectors.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadToDeg;

        // The axis only decides the sign; a zero dot product, as for parallel or opposite vectors,
        // gives a positive angle.
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            vector.AngleTo(other) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(vector, other)));
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z = 0f) => new(vector, z);

        public Vector2 Normalized() => vector.WithZ().Normalized().XY;

        public Vector2 ClampedTo(float maxLength) => vector.WithZ().ClampedTo(maxLength).XY;

        public Vector2 MovedTowards(Vector2 target, float maxStep) => vector.WithZ().MovedTowards(target.WithZ(), maxStep).XY;

        public float AngleTo(Vector2 other) => vector.WithZ().AngleTo(other.WithZ());

        /// <summary>Positive when the other vector lies counter-clockwise.</summary>
        public float SignedAngleTo(Vector2 other) => vector.WithZ().SignedAngleTo(other.WithZ(), Vector3.UnitZ);
    }
}
