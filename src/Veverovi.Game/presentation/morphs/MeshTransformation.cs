using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Scheduling;

namespace Veverovi.Game.Presentation.Morphs;

/// <summary>
/// Morphs its object's mesh through a chain of targets, each by its own progress, in list order. Silent changes
/// show at once; others are worked in by a routine that spends a frame per slice of vertices, only while the
/// mesh is seen, so a long chain never stalls a frame. A slice is a hundred vertices, or more for a mesh so big
/// that a pass would otherwise keep the player waiting for the look a press bought. A pass runs only when the
/// progress moved since the shape on show was made, so a settled mesh costs nothing from frame to frame.
/// </summary>
public sealed class MeshTransformation : Behaviour
{
    public const int VerticesPerFrame = 100;

    /// <summary>The most frames one pass over every target may take.</summary>
    public const int LongestPassFrames = 30;
    public const string IncompleteSetup = "Setup can't be done completely. Check editor for references.";

    private readonly List<float> progress = [];
    private MorphedMesh? morph;
    private Routine? vertexRoutine;

    // Counts every change of progress, and the one the shown shape was made for.
    private int changes;
    private int shownChanges;

    // Counts the silent recomputes, which reuse the buffer a pass is working in.
    private int recomputes;

    public MeshFilter? meshFilter { get; private set; }
    public Renderer? meshRenderer { get; private set; }
    public Mesh? sourceMesh { get; set; }
    public List<Mesh> destinationMeshes { get; } = [];
    public bool isSetupDone { get; private set; }

    /// <summary>Whether the mesh on show already has the shape of the current progress.</summary>
    public bool isSettled => shownChanges == changes;

    public void Setup()
    {
        if (isSetupDone)
        {
            return;
        }
        isSetupDone = true;
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<Renderer>();
        morph = sourceMesh is null ? null : MorphedMesh.Create(sourceMesh, destinationMeshes);
        if (morph is null || meshFilter is null || meshRenderer is null)
        {
            return;
        }
        meshFilter.mesh = morph.deformingMesh;
        progress.Clear();
        progress.AddRange(Enumerable.Repeat(0f, destinationMeshes.Count));
        StartRoutineIfIdle();
    }

    public void SetProgress(int index, float propertyValue, bool silentUpdate)
    {
        Setup();
        if (morph is null || meshFilter is null || meshRenderer is null)
        {
            Log.Warning(IncompleteSetup);
            return;
        }
        progress[index] = propertyValue;
        changes++;
        if (silentUpdate)
        {
            Recompute();
        }
    }

    protected override void Start() => Setup();

    protected override void OnEnable() => StartRoutineIfIdle();

    protected override void OnDisable()
    {
        StopCoroutine(vertexRoutine);
        vertexRoutine = null;
    }

    private void StartRoutineIfIdle()
    {
        if (isSetupDone && morph is not null && vertexRoutine is null && isActiveAndEnabled)
        {
            vertexRoutine = StartCoroutine(UpdateVertices());
        }
    }

    private void Recompute()
    {
        morph!.ResetToSource();
        for (var target = 0; target < progress.Count; target++)
        {
            morph.BlendAll(target, progress[target]);
        }
        morph.Upload();
        shownChanges = changes;
        recomputes++;
    }

    internal static int SliceFor(int vertexCount, int targets) =>
        Math.Max(VerticesPerFrame, (int)Math.Ceiling((double)vertexCount * targets / LongestPassFrames));

    private IEnumerator UpdateVertices()
    {
        while (true)
        {
            yield return null;
            if (isSettled || !meshRenderer!.isVisible)
            {
                continue;
            }
            var passChanges = changes;
            var passRecomputes = recomputes;
            morph!.ResetToSource();
            var slice = SliceFor(morph.vertexCount, progress.Count);
            for (var target = 0; target < progress.Count; target++)
            {
                for (var vertex = 0; vertex < morph.vertexCount; vertex++)
                {
                    morph.BlendVertex(target, vertex, progress[target]);
                    if (vertex % slice == 0)
                    {
                        yield return null;
                    }
                }
            }
            // A silent change made the shape afresh in the buffer this pass was filling: its work is spoiled.
            if (passRecomputes == recomputes)
            {
                morph.Upload();
                shownChanges = passChanges;
            }
        }
    }
}
