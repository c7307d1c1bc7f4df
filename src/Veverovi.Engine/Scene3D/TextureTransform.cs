using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>How a material samples a texture: uv × <see cref="Scale"/> + <see cref="Offset"/>.</summary>
public readonly record struct TextureTransform(Vector2 Offset, Vector2 Scale)
{
    public static TextureTransform Identity { get; } = new(Vector2.Zero, Vector2.One);
}
