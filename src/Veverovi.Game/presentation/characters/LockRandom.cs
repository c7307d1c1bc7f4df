using System.Numerics;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>The fixed irregularity of one lock of hair: the same lock always gets the same numbers.</summary>
public readonly record struct LockRandom(int Seed, int Lock)
{
    /// <summary>A value in 0..1; each <paramref name="channel"/> is its own stream.</summary>
    public float Next(int channel) => Noise.Hash(Lock, channel, Seed);

    public Vector3 Jitter(float amount) =>
        new Vector3(Next(1) - 0.5f, Next(2) - 0.5f, Next(3) - 0.5f) * (2f * amount);
}
