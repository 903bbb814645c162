using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Degrees to quaternions and back; rotation order z, then x, then y; angles read back in [0, 360).</summary>
public static class EulerAngles
{
    const float Deg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / Deg, degrees.X / Deg, degrees.Z / Deg);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * Deg), Wrap(yaw * Deg), Wrap(roll * Deg));
    }

    static float Wrap(float degrees)
    {
        // The angles come from asin and atan2, so they are within a turn already; the remainder is slow.
        var wrapped = MathF.Abs(degrees) < 360f ? degrees : degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 359.9995f ? 0f : wrapped;
    }
}
