using System.Numerics;

namespace Splashdown.Engine;

/// <summary>Euler-angle and look-rotation helpers in degrees, matching <see cref="Transform"/>'s axes.</summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// Roll about Z, then pitch about X, then yaw about Y, in degrees as a level designer reads them:
    /// +X pitches the forward axis down, +Y turns it right (clockwise seen from above), +Z rolls the up axis to the left.
    /// </summary>
    public static Quaternion FromEulerDegrees(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(-euler.Y * Deg2Rad, -euler.X * Deg2Rad, euler.Z * Deg2Rad);

    public static Quaternion FromEulerDegrees(float x, float y, float z) => FromEulerDegrees(new Vector3(x, y, z));

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of FromEulerDegrees (same axis order and signs).
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Normalize(-pitch * Rad2Deg), Normalize(-yaw * Rad2Deg), Normalize(roll * Rad2Deg));
    }

    /// <summary>Rotation whose forward (-Z) axis points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, -f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, -f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(-f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            -f.X, -f.Y, -f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Normalize(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
