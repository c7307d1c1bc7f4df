using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>A directional light as a shader takes it: the unit direction it shines in, its colour and strength.</summary>
public readonly record struct LightDescription(Vector3 Direction, Color Color, float Intensity);
