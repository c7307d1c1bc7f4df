/*
 * Scene loading, instantiation and transform parenting are checked here through a HeadlessHost
 * whose frames are advanced by hand. The constructor registers two scenes, and a test asks for a
 * load and then calls Step or StepFrames to let it happen. xUnit builds a new instance of the
 * class for each test, so the host and the build counter start fresh. The nested records and
 * behaviours at the end carry references for the instantiation tests to follow.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Core;

public class SceneTests
{
    private readonly HeadlessHost _host = new();
    private int _builds;

    public SceneTests()
    {
        _host.Scenes.Register(new SceneDefinition(0, "Loading", BuildLoading));
        // The one-step scene leaves _builds alone, so that counter reflects only builds of scene
        // 0.
        _host.Scenes.Register(SceneDefinition.InOneStep(1, "Game", _ => new GameObject("Stage").AddComponent<Recorder>()));
    }

    /// <summary>
    /// An iterator, so nothing here runs until the scene manager enumerates it, and each yielded
    /// value is the progress reached so far. Work is split at the yields: Bar exists after the
    /// first step, Version only after the second.
    /// </summary>
    private IEnumerable<float> BuildLoading(Scene scene)
    {
        _builds++;
        new GameObject("Bar").AddComponent<Recorder>();
        yield return 0.5f;
        new GameObject("Version");
        yield return 1f;
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_permission()
    {
        var operation = _host.Scenes.LoadSceneAsync(0);
        operation.allowSceneActivation = false;
        _host.Step();
        // The first step reaches the yield of 0.5, and loading fills only the first 0.9 of the
        // reported progress: 0.5 × 0.9 = 0.45.
        Assert.Equal(0.45f, operation.progress, 3);
        // Bar has already been built by now, but objects of a scene that is not yet active must
        // stay hidden from Find.
        Assert.Null(GameObject.Find("Bar"));
        _host.StepFrames(3);
        // With the build finished, progress holds at 0.9 however many frames pass, until
        // activation is allowed.
        Assert.Equal(0.9f, operation.progress, 3);
        Assert.False(operation.isDone);
        operation.allowSceneActivation = true;
        _host.Step();
        Assert.True(operation.isDone);
        Assert.NotNull(GameObject.Find("Version"));
        Assert.Equal("Loading", _host.Scenes.activeScene.name);
    }

    [Fact]
    public void Reload_destroys_the_old_scene_but_keeps_survivors()
    {
        _host.Scenes.LoadScene(1);
        _host.Step();
        var keeper = new GameObject("Keeper");
        GameObject.DontDestroyOnLoad(keeper);
        // Fetched before the load, because the destroyed object has to be inspected afterwards.
        var stage = GameObject.Find("Stage")!;
        _host.Scenes.LoadScene(0);
        _host.StepFrames(2);
        Assert.True(stage.isDestroyed);
        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.False(keeper.isDestroyed);
        _host.Scenes.ReloadActiveScene();
        _host.Step();
        // One build came from LoadScene(0) and one from the reload, which must run the builder
        // again.
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copy()
    {
        var template = new GameObject("Card");
        var title = new GameObject("Title");
        title.transform.SetParent(template.transform);
        var holder = template.AddComponent<ReferenceHolder>();
        holder.target = title;
        holder.outside = _host.Scenes.survivorScene.rootObjects.FirstOrDefault();
        holder.parts = new List<GameObject> { title };

        var copy = GameObject.Instantiate(template);
        var copiedHolder = copy.GetComponent<ReferenceHolder>()!;
        var copiedTitle = copy.transform.Find("Title")!.gameObject;
        Assert.NotSame(title, copiedTitle);
        Assert.Same(copiedTitle, copiedHolder.target);
        Assert.Same(copiedTitle, copiedHolder.parts[0]);
        // Remapping must touch only the copy, so the template's holder still points at its own
        // title.
        Assert.Same(title, holder.target);
        Assert.Single(template.transform.children);
    }

    [Fact]
    public void Instantiate_copies_a_record_of_parts_that_points_into_the_tree_and_shares_one_that_does_not()
    {
        var template = new GameObject("Row");
        var title = new GameObject("Title");
        title.transform.SetParent(template.transform);
        var outside = new GameObject("Outside");
        // Parts reaches the template's tree through title, both directly and inside an array,
        // while Link refers only to an object outside the tree. That difference decides which
        // record is copied.
        var view = template.AddComponent(new PartsHolder(new Parts(title, [title], outside), new Link(outside)));

        var copy = GameObject.Instantiate(template).GetComponent<PartsHolder>()!;
        var copiedTitle = copy.transform.Find("Title")!.gameObject;

        Assert.Same(copiedTitle, copy.inner.title);
        Assert.Same(copiedTitle, copy.inner.titles[0]);
        // An object outside the tree keeps its identity, even inside a record that was itself
        // copied.
        Assert.Same(outside, copy.inner.outside);
        Assert.Same(title, view.inner.title);
        Assert.Same(title, view.inner.titles[0]);
        // Nothing in Link needs redirecting, so both components hold the same instance.
        Assert.Same(view.shared, copy.shared);
    }

    [Fact]
    public void Transform_keeps_world_placement_when_reparented()
    {
        var parent = new GameObject("Parent");
        parent.transform.localPosition = new System.Numerics.Vector3(10, 0, 0);
        parent.transform.localScale = new System.Numerics.Vector3(2, 2, 2);
        parent.transform.localEulerAngles = new System.Numerics.Vector3(0, 90, 0);
        var child = new GameObject("Child");
        child.transform.position = new System.Numerics.Vector3(10, 0, 5);
        // The child sits 5 units from the parent along world Z. Under a quarter turn and a scale
        // of 2 this becomes a local offset of 2.5 along the parent's X axis, and the local scale
        // becomes 1 / 2 = 0.5.
        child.transform.SetParent(parent.transform);
        Assert.Equal(10f, child.transform.position.X, 3);
        Assert.Equal(5f, child.transform.position.Z, 3);
        Assert.Equal(0.5f, child.transform.localScale.X, 3);
        Assert.Same(child.transform, parent.transform.Find("Child"));
        // Hanging the parent under its own child would close a cycle in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(child.transform));
    }

    public sealed record Parts(GameObject title, GameObject[] titles, GameObject outside);

    public sealed record Link(GameObject target);

    /// <summary>
    /// Has no parameterless constructor, so a finished instance is handed to AddComponent. Its
    /// properties have no setters, yet the copy must still end up with a redirected inner record.
    /// </summary>
    public sealed class PartsHolder(Parts inner, Link shared) : Behaviour
    {
        public Parts inner { get; } = inner;
        public Link shared { get; } = shared;
    }

    public sealed class ReferenceHolder : Behaviour
    {
        public GameObject? target;
        public GameObject? outside;
        public List<GameObject> parts = new();
    }
}
