using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>One live particle, in world space: <see cref="color"/> is how it looks now, <see cref="startColor"/> how it was born.</summary>
public readonly record struct Particle(
    Vector3 position, Vector3 velocity, float size, Color startColor, Color color, float age, float lifetime)
{
    public float remainingLifetime => lifetime - age;

    /// <summary>0 when born, 1 when it dies.</summary>
    public float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
