namespace Veverovi.Engine.Core;

/// <summary>
/// How to build one scene: a builder that fills the scene step by step, yielding its progress from 0 to 1
/// between steps so a background load can spread the work over frames.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<Scene, IEnumerable<float>> Build)
{
    public static SceneDefinition InOneStep(int buildIndex, string name, Action<Scene> build) =>
        new(buildIndex, name, scene => BuildAtOnce(scene, build));

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
