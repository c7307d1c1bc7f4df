using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>A perspective camera for one 3D pass: where it is, what it looks at, its vertical field of view in degrees.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Target,
    Vector3 Up,
    float FieldOfView,
    float NearClip = 0.1f,
    float FarClip = 100f)
{
    /// <summary>A camera at <paramref name="position"/> looking along the rotated forward axis (+Z).</summary>
    public static CameraView FromRotation(Vector3 position, Quaternion rotation, float fieldOfView,
        float nearClip = 0.1f, float farClip = 100f) => new(
        position,
        position + Vector3.Transform(Vector3.UnitZ, rotation),
        Vector3.Transform(Vector3.UnitY, rotation),
        fieldOfView,
        nearClip,
        farClip);

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Target, Up);

    public Matrix4x4 ProjectionMatrix(float aspect) => Matrix4x4.CreatePerspectiveFieldOfView(
        FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);
}
