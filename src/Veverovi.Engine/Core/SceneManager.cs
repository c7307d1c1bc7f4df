/*
 * Loads scenes through one path: Begin creates an empty scene with its builder, BuildStep advances
 * the builder, and Activate swaps the scene in. LoadScene and LoadSceneAsync only record the
 * request; ProcessFrame does the work, finishing an immediate load in one call and giving a
 * background load one step.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Core;

/// <summary>
/// Builds scenes by index from code, loads them at once or in the background, and on a load destroys every
/// object of the old scene except those marked to survive.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<int, SceneDefinition> _definitions = new();
    private SceneLoadOperation? _loading;
    /// <summary>
    /// Holds the latest request only: a second LoadScene before the next ProcessFrame replaces the
    /// first.
    /// </summary>
    private SceneLoadOperation? _immediateLoad;
    /// <summary>
    /// Set only while a builder step runs, so objects created by that step join the new scene
    /// instead of the active one.
    /// </summary>
    private Scene? _underConstruction;

    internal SceneManager(GameHost host)
    {
        _host = host;
        activeScene = new Scene("Untitled", -1) { isActivated = true };
        survivorScene = new Scene("Survivors", -1) { isActivated = true };
    }

    public Scene activeScene { get; private set; }

    /// <summary>Where objects that survive scene loads live.</summary>
    public Scene survivorScene { get; }

    public bool isLoading => _loading is not null || _immediateLoad is not null;

    public event Action<Scene>? sceneLoaded;

    internal Scene TargetSceneForNewObjects => _underConstruction ?? activeScene;

    /// <summary>
    /// Registering an index again replaces its earlier definition.
    /// </summary>
    public void Register(SceneDefinition definition) => _definitions[definition.BuildIndex] = definition;

    /// <summary>Replaces the active scene with a fresh build of the given index before the next frame's updates.</summary>
    public void LoadScene(int buildIndex) => _immediateLoad = Begin(buildIndex);

    /// <summary>Builds the scene over the coming frames, one builder step per frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (_loading is not null)
        {
            throw new InvalidOperationException($"Scene '{_loading.scene.name}' is still loading");
        }
        _loading = Begin(buildIndex);
        return _loading;
    }

    /// <summary>
    /// The initial scene has index -1, so reloading it throws unless a definition is registered
    /// under -1.
    /// </summary>
    public void ReloadActiveScene() => LoadScene(activeScene.buildIndex);

    public GameObject? FindObject(string objectName) =>
        activeScene.FindActive(objectName) ?? survivorScene.FindActive(objectName);

    /// <summary>Every component of type T on the objects of the active scene and the survivors.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in new[] { activeScene, survivorScene })
        {
            foreach (var root in scene.rootObjects)
            {
                if (!root.isDestroyed)
                {
                    found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
                }
            }
        }
        return found;
    }

    internal void ProcessFrame()
    {
        if (_immediateLoad is not null)
        {
            var operation = _immediateLoad;
            // Cleared before building, so a LoadScene made by the builder or a load handler is
            // kept for the next call. This path does not look at allowSceneActivation.
            _immediateLoad = null;
            while (!operation.isBuilt)
            {
                BuildStep(operation);
            }
            Activate(operation);
        }
        if (_loading is not null)
        {
            AdvanceBackgroundLoad(_loading);
        }
    }

    private SceneLoadOperation Begin(int buildIndex)
    {
        // An unknown index throws in the caller's LoadScene or LoadSceneAsync, not later during
        // the frame.
        if (!_definitions.TryGetValue(buildIndex, out var definition))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered with index {buildIndex}");
        }
        var scene = new Scene(definition.Name, buildIndex);
        return new SceneLoadOperation(scene, definition.Build(scene).GetEnumerator());
    }

    private void AdvanceBackgroundLoad(SceneLoadOperation operation)
    {
        // Building and activating never share a call. A one-step scene builds in the first, is
        // found finished in the second and activates in the third at the earliest.
        if (!operation.isBuilt)
        {
            BuildStep(operation);
            return;
        }
        if (operation.allowSceneActivation)
        {
            // Cleared first, so a completed or sceneLoaded handler can start another background
            // load.
            _loading = null;
            Activate(operation);
        }
    }

    private void BuildStep(SceneLoadOperation operation)
    {
        _underConstruction = operation.scene;
        try
        {
            if (operation.builder.MoveNext())
            {
                // A builder that yields 0.5 gives a progress of 0.45; values outside 0 to 1 are
                // clamped.
                operation.progress = 0.9f * Math.Clamp(operation.builder.Current, 0f, 1f);
            }
            else
            {
                operation.isBuilt = true;
                operation.progress = 0.9f;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Building scene '{operation.scene.name}' failed", exception);
            // Counts as built after a failure, so the scene still goes on to activation with the
            // objects made so far, and progress keeps its last value.
            operation.isBuilt = true;
        }
        finally
        {
            _underConstruction = null;
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        // Destroy only queues the roots, so the old objects remain until the next structure step.
        // Survivors are roots of survivorScene and are not visited.
        foreach (var root in activeScene.GetRootGameObjects())
        {
            _host.Lifecycle.Destroy(root);
        }
        activeScene = operation.scene;
        activeScene.isActivated = true;
        // Only sets a flag, so the handlers below see the new scene as active but run before its
        // waiting behaviours get Awake.
        _host.Lifecycle.RecheckPending();
        operation.Complete();
        sceneLoaded?.Invoke(activeScene);
    }
}
