/*
 * Casts rays at sphere and box colliders and checks which one is hit, where, and which ones are
 * skipped. The Sphere and Box helpers create a game object with its collider, and most tests cast
 * AlongZ, from the origin towards +Z. Shapes therefore sit on the Z axis, where expected distances
 * are simple sums.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class PhysicsTests
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    private readonly HeadlessHost _host = new();

    private static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f)
    {
        var sphere = new GameObject(name).AddComponent<SphereCollider>();
        sphere.transform.position = position;
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// The size stays at its default of one unit, so the faces lie 0.5 from the centre.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.transform.position = position;
        return box;
    }

    [Fact]
    public void Reports_the_nearest_collider_with_point_normal_and_distance()
    {
        // Created before the nearer box, so the order of creation cannot give the right answer by
        // chance.
        Sphere("Far", new Vector3(0f, 0f, 9f));
        Box("Near", new Vector3(0f, 0f, 5f));
        // Closer to the origin than the box, but on the wrong side of the ray's start.
        Sphere("Behind", new Vector3(0f, 0f, -3f));

        Assert.True(Physics.Raycast(AlongZ, out var hit));

        Assert.Equal("Near", hit.gameObject.name);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void Inactive_objects_disabled_colliders_and_destroyed_ones_are_not_hit()
    {
        var hidden = Sphere("Hidden", new Vector3(0f, 0f, 2f));
        var parent = new GameObject("Parent");
        // The sphere itself stays active; being under an inactive parent is enough to hide it.
        hidden.transform.SetParent(parent.transform);
        parent.SetActive(false);
        Box("Off", new Vector3(0f, 0f, 4f)).enabled = false;
        GameObject.Destroy(Sphere("Gone", new Vector3(0f, 0f, 6f)).gameObject);
        Sphere("Target", new Vector3(0f, 0f, 8f));
        // A frame passes before the cast, so the destroy does not have to take effect at once.
        _host.Step();

        Assert.True(Physics.Raycast(AlongZ, out var hit));
        Assert.Equal("Target", hit.gameObject.name);
    }

    /// <summary>
    /// The sphere's surface starts at 5 - 0.5 = 4.5, and a limit of exactly that distance still
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.5f, true)]
    [InlineData(100f, true)]
    public void Max_distance_limits_the_cast(float maxDistance, bool expectHit)
    {
        Sphere("Ball", new Vector3(0f, 0f, 5f));

        Assert.Equal(expectHit, Physics.Raycast(AlongZ, out _, maxDistance));
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_does_not_hit_it()
    {
        Sphere("Around", Vector3.Zero, radius: 2f);
        // Scaled to half extents of 2.5, so the ray starts inside both shapes. Leaving through the
        // far side does not count as a hit.
        Box("Enclosing", Vector3.Zero).transform.localScale = new Vector3(5f);

        Assert.False(Physics.Raycast(AlongZ, out _));
    }

    [Fact]
    public void Boxes_and_spheres_follow_their_object_rotation_and_scale()
    {
        var box = Box("Turned", new Vector3(0f, 0f, 10f));
        box.size = new Vector3(1f, 1f, 4f);
        // Turns the four unit side from Z to X. The front face is then at 10 - 0.5 = 9.5; unturned
        // it would be at 8.
        box.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var sphere = Sphere("Scaled", new Vector3(3f, 0f, 10f));
        // Stretches the radius along Y to 0.5 × 4 = 2. The ray from y -10 therefore meets the
        // sphere at y -2, after 8 units.
        sphere.transform.localScale = new Vector3(1f, 4f, 1f);

        Assert.True(Physics.Raycast(AlongZ, out var boxHit));
        Assert.Equal(9.5f, boxHit.distance, 4);
        // Rounded because turning the normal by the box's rotation can leave tiny fractions.
        Assert.Equal(-Vector3.UnitZ, Vector3.Round(boxHit.normal));

        Assert.True(Physics.Raycast(new Ray(new Vector3(3f, -10f, 10f), Vector3.UnitY), out var sphereHit));
        Assert.Equal(8f, sphereHit.distance, 4);
        Assert.Same(sphere, sphereHit.collider);
    }
}
