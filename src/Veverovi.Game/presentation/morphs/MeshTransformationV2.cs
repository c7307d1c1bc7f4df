/*
 * Setup builds a private morphable copy once and puts it on the object's filter; each SetProgress
 * then rebuilds that copy's shape from the source and uploads it.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Morphs;

/// <summary>Morphs its object's small mesh toward one target, recomputed at once on every change.</summary>
public sealed class MeshTransformationV2 : Behaviour
{
    private MorphedMesh? morph;

    public MeshFilter? meshFilter { get; private set; }
    public Renderer? meshRenderer { get; private set; }
    public Mesh? sourceMesh { get; set; }
    public Mesh? destinationMesh { get; set; }
    public float progress { get; private set; }
    public bool isSetupDone { get; private set; }

    public void Setup()
    {
        if (isSetupDone)
        {
            return;
        }
        // Set even when the setup fails, so both meshes must be assigned before the first call;
        // later assignments have no effect on the morph.
        isSetupDone = true;
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<Renderer>();
        // Create also returns null when the vertex counts differ, which SetProgress then reports
        // as incomplete.
        morph = sourceMesh is null || destinationMesh is null ? null : MorphedMesh.Create(sourceMesh, [destinationMesh]);
        if (morph is not null && meshFilter is not null)
        {
            meshFilter.mesh = morph.deformingMesh;
        }
    }

    public void SetProgress(float propertyValue, bool silentUpdate)
    {
        Setup();
        if (morph is null || meshFilter is null || meshRenderer is null)
        {
            Log.Warning(MeshTransformation.IncompleteSetup);
            return;
        }
        progress = propertyValue;
        // Blending starts from the displaced vertices, so without the reset changes would pile up:
        // from 0 toward 10, a progress of 0.5 set twice would give 7.5 instead of 5.
        morph.ResetToSource();
        morph.BlendAll(0, propertyValue);
        morph.Upload();
    }

    protected override void Start() => Setup();
}
