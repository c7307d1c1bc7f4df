using System.Numerics;
using Veverovi.Engine.Hosting;
using EngineColor = Veverovi.Engine.Core.Color;
using EngineMaterial = Veverovi.Engine.Scene3D.Material;
using EngineMesh = Veverovi.Engine.Scene3D.Mesh;
using Rect = Veverovi.Engine.Core.Rect;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Everything a backdrop's picture depends on: the surface (its mesh as it is now, its material's colour and
/// main texture, its place) and the view of it (the camera, the stage's place on the canvas and its size in pixels).
/// Two frames with equal views show the same picture.
/// </summary>
public readonly record struct BackdropView(
    EngineMesh Mesh,
    int MeshVersion,
    EngineMaterial Material,
    EngineColor Color,
    TextureHandle MainTexture,
    Matrix4x4 World,
    CameraView Camera,
    Rect Viewport,
    int PixelWidth,
    int PixelHeight);
