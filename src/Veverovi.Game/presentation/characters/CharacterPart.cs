using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// One named node of a character: where it sits in its parent (by name; null for the root), and
/// the mesh and material it draws, if any. A part without a mesh is a pivot (the head, an eye).
/// Parts may share a mesh (a shine overlay follows the face's blend shapes) or a material (both
/// eyeballs, all skin).
/// </summary>
public sealed record CharacterPart(string Name, string? Parent, Vector3 Position, Mesh? Mesh = null, Material? Material = null,
    bool Visible = true);
