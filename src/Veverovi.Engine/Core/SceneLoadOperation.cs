namespace Veverovi.Engine.Core;

/// <summary>
/// A scene being built in the background. Progress climbs to 0.9 while it is built and waits there
/// until activation is allowed; it reaches 1 when the scene has replaced the old one.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(Scene scene, IEnumerator<float> builder)
    {
        this.scene = scene;
        this.builder = builder;
    }

    public Scene scene { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? completed;

    internal IEnumerator<float> builder { get; }
    internal bool isBuilt { get; set; }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
