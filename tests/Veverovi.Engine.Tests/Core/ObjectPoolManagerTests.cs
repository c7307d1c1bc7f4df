/*
 * Checks how ObjectPoolManager hands out, takes back and replaces copies of a template. The
 * constructor makes a fresh host and a hidden template for each test; tests then call Spawn and
 * Recycle and compare object identity to tell reuse from a new copy. Steps are needed only where
 * destruction is involved, since Destroy takes effect on the next frame.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Core;

public class ObjectPoolManagerTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _template;

    public ObjectPoolManagerTests()
    {
        _template = new GameObject("FloatingText", typeof(Recorder));
        // The template stays inactive, so an active copy shows that Spawn switched it on rather
        // than inheriting the state.
        _template.SetActive(false);
    }

    [Fact]
    public void A_recycled_copy_is_hidden_and_handed_out_again()
    {
        var first = ObjectPoolManager.Spawn(_template);
        Assert.NotSame(_template, first);
        Assert.True(first.activeSelf);

        ObjectPoolManager.Recycle(first);
        Assert.False(first.activeSelf);

        Assert.Same(first, ObjectPoolManager.Spawn(_template));
        Assert.True(first.activeSelf);
    }

    [Fact]
    public void Copies_in_use_are_never_handed_out_twice()
    {
        var first = ObjectPoolManager.Spawn(_template);
        var second = ObjectPoolManager.Spawn(_template);
        ObjectPoolManager.Recycle(first);
        // The second recycle is deliberate. If it queued the same copy again, the third and fourth
        // spawns would both return it.
        ObjectPoolManager.Recycle(first);

        var third = ObjectPoolManager.Spawn(_template);
        var fourth = ObjectPoolManager.Spawn(_template);

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.NotSame(first, fourth);
        Assert.NotSame(second, fourth);
    }

    [Fact]
    public void Spawning_a_component_returns_the_matching_component_of_the_copy_under_the_parent()
    {
        var parent = new GameObject("Effects").transform;

        // Spawning by component copies the whole object and returns that copy's Recorder, which is
        // why the template carries one.
        var recorder = ObjectPoolManager.Spawn(_template.GetComponent<Recorder>()!, parent);

        Assert.Same(parent, recorder.transform.parent);
        Assert.NotSame(_template, recorder.gameObject);
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_replaced_by_new_ones()
    {
        var copy = ObjectPoolManager.Spawn(_template);
        ObjectPoolManager.Recycle(copy);
        // The copy is destroyed while resting in the pool, so the next Spawn has to pass over it
        // and make a new one.
        GameObject.Destroy(copy);
        _host.Step();

        var next = ObjectPoolManager.Spawn(_template);

        Assert.NotSame(copy, next);
        Assert.False(next.isDestroyed);
    }

    [Fact]
    public void Recycling_an_object_no_pool_made_destroys_it_with_a_warning()
    {
        using var log = new LogCapture();
        var stray = new GameObject("Stray");

        ObjectPoolManager.Recycle(stray);
        // The stray is only marked by Recycle; it counts as destroyed after this step.
        _host.Step();

        Assert.True(stray.isDestroyed);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Stray"));
    }

    [Fact]
    public void A_destroyed_template_cannot_be_spawned()
    {
        GameObject.Destroy(_template);
        _host.Step();

        Assert.Throws<ArgumentException>(() => ObjectPoolManager.Spawn(_template));
    }
}
