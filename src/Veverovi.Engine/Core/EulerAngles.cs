/*
 * Builds quaternions from degree angles and recovers the angles from a quaternion's terms,
 * wrapping each result into one turn.
 */
using System.Numerics;

namespace Veverovi.Engine.Core;

/// <summary>Conversions between Euler angles in degrees (pitch X, yaw Y, roll Z) and quaternions.</summary>
public static class EulerAngles
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>Answers angles in the range [0, 360), as an editor would show them.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // At a pitch of 90 degrees either way, yaw and roll turn about the same axis, so yaw takes
        // the whole turn: pitch 90, yaw 30, roll 10 comes back as 90, 20, 0. The branch also keeps
        // a value rounded past 1 away from Asin, which would give NaN.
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
        return new Vector3(Wrap(pitch * RadiansToDegrees), Wrap(yaw * RadiansToDegrees), Wrap(roll * RadiansToDegrees));
    }

    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        // Rounding noise such as -0.0001 has become 359.9999 by now and reads as 0.
        return wrapped >= 359.9995f ? 0f : wrapped;
    }
}
