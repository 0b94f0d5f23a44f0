namespace Torvane.Engine;

/// <summary>What the engine adds to quaternions. Euler angles are in degrees and apply about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            axis == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.DegToRad);

        /// <summary>The rotation that points +z along the direction and keeps +y as near to up as it can.</summary>
        public static Quaternion LookAlong(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized();
            var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
            if (right == Vector3.Zero)
                return Between(Vector3.UnitZ, forward);

            var top = Vector3.Cross(forward, right);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(right, 0f), new Vector4(top, 0f), new Vector4(forward, 0f), Vector4.UnitW)));
        }

        /// <summary>The smallest rotation that takes one direction to the other.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from, to);
            if (axis.LengthSquared() < 1e-20f)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized().X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return About(axis, from.AngleTo(to));
        }

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Each angle in [0, 360).</summary>
        public Vector3 Euler
        {
            get
            {
                var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);

                // Straight up or down, yaw and roll turn about the same axis: all of it counts as yaw.
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new(sinPitch > 0 ? 90f : 270f, Degrees(2 * Math.Atan2(y, w)), 0f);

                return new(
                    Degrees(Math.Asin(sinPitch)),
                    Degrees(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                    Degrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
            }
        }

        public float AngleTo(Quaternion other)
        {
            var turn = rotation.Inverted * other;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees) =>
            rotation.AngleTo(target) is var angle && angle <= maxDegrees
                ? target
                : Quaternion.Slerp(rotation, target, maxDegrees / angle);
    }

    static float Degrees(double radians) => Maths.WrapAngle((float)double.RadiansToDegrees(radians));
}
