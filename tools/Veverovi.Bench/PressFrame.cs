namespace Veverovi.Bench;

/// <summary>One frame after a press: what the press, the morph routines and the deformation for drawing cost in it, and how many meshes were deformed.</summary>
internal readonly record struct PressFrame(double Milliseconds, int MeshesDeformed);
