/*
 * Passes one progress value to a list of morphers that is settled on the first call of Setup, from
 * Awake or from SetProgress, whichever comes first.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Morphs;

/// <summary>Drives several single-target morphers with one value; with none listed, every one below its object.</summary>
public sealed class GroupMeshTransformationV2 : Behaviour
{
    public List<MeshTransformationV2> meshes { get; } = [];
    public bool isSetup { get; private set; }

    public void Setup()
    {
        if (isSetup)
        {
            return;
        }
        // Set before the search, so a search that finds nothing is not repeated, and morphers
        // added below the object later are not picked up.
        isSetup = true;
        if (meshes.Count == 0)
        {
            meshes.AddRange(GetComponentsInChildren<MeshTransformationV2>(includeInactive: true));
        }
    }

    public void SetProgress(float propertyValue, bool silentUpdate)
    {
        Setup();
        foreach (var mesh in meshes)
        {
            mesh.SetProgress(propertyValue, silentUpdate);
        }
    }

    protected override void Awake() => Setup();
}
