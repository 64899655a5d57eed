namespace Dudedu.Engine;

/// <summary>Converts between quaternions and angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Maths.DegToRad, degrees.X * Maths.DegToRad, degrees.Z * Maths.DegToRad);

    public static Quaternion AboutZ(float degrees) => FromEuler(new Vector3(0, 0, degrees));

    /// <summary>Each angle lies between 0 and 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Maths.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, yaw and roll are the same turn: give all of it to yaw.
        var (yaw, roll) = MathF.Abs(m.M32) < 0.99999f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => Maths.Repeat(radians * Maths.RadToDeg, 360) % 360;
    }
}
