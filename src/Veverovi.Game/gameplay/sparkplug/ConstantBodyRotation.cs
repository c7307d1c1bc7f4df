using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// Keeps the character on stage turning. A flick sets a fast spin; every frame the spin eases back towards
/// 30 degrees per second in the flick's direction.
/// </summary>
public sealed class ConstantBodyRotation : Behaviour
{
    public const float RestingSpin = 30f;

    public Vector3 rotationVector = new(0f, RestingSpin, 0f);

    public float rate => 0.5f;

    protected override void Update()
    {
        float delta = Time.deltaTime;
        transform.Rotate(rotationVector * delta);
        float spin = rotationVector.Y;
        rotationVector.Y = spin + ((MathF.Sign(spin) * RestingSpin) - spin) * MathF.Min(rate * delta, 1f);
    }
}
