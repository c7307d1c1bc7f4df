/*
 * Exercises a camera's mapping between viewport, screen points and world rays, the choice of main
 * camera, and the test for a renderer being in view. The constructor builds one tagged camera at
 * (0, 1.3, -20) with a 16 degree field of view, and the tests then set the viewport they need.
 * xUnit makes a new instance for each case, and the host field is initialised before the
 * constructor body adds game objects.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class CameraTests
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        _camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _camera.fieldOfView = 16f;
        _camera.transform.position = new Vector3(0f, 1.3f, -20f);
    }

    [Fact]
    public void Portrait_viewport_covers_the_upper_part_of_the_screen()
    {
        // The rect runs from 0.4 to 1.4, so it is cut at the top of the screen: 0.6 × 1920 leaves
        // 1152 pixels. The pixel rect counts y from the top, hence y 0.
        _camera.rect = new Rect(0f, 0.4f, 1f, 1f);

        Assert.Equal(new Rect(0f, 0f, 1080f, 1152f), _camera.pixelRect);
    }

    [Fact]
    public void The_viewport_centre_looks_straight_ahead()
    {
        _camera.rect = new Rect(0f, 0.4f, 1f, 1f);

        // Half of the 1080 by 1152 viewport, not the middle of the whole screen.
        var ray = _camera.ScreenPointToRay(new Vector2(540f, 576f));

        Assert.Equal(Vector3.UnitZ.X, ray.direction.X, 4);
        Assert.Equal(Vector3.UnitZ.Z, ray.direction.Z, 4);
        Assert.Equal(0f, ray.direction.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0.4f, 100f, 200f)]
    [InlineData(0f, 0.4f, 1000f, 1100f)]
    [InlineData(0f, 0f, 300f, 1700f)]
    [InlineData(0.25f, 0.25f, 400f, 900f)]
    public void Screen_rays_and_screen_points_agree(float viewportX, float viewportY, float screenX, float screenY)
    {
        // With x 0 the viewport is 540 pixels wide, so the case at screen x 1000 checks that the
        // mapping also holds outside it.
        _camera.rect = new Rect(viewportX, viewportY, 0.5f + viewportX, 1f);
        var screenPoint = new Vector2(screenX, screenY);

        var ray = _camera.ScreenPointToRay(screenPoint);
        var back = _camera.WorldToScreenPoint(ray.GetPoint(12f));

        Assert.Equal(screenX, back.X, 1);
        Assert.Equal(screenY, back.Y, 1);
        // Z is the depth in front of the camera. Along a slanted ray it grows more slowly than the
        // distance of 12, hence a lower bound.
        Assert.True(back.Z > 11f);
    }

    [Fact]
    public void A_ray_through_an_object_on_screen_hits_its_collider()
    {
        _camera.rect = new Rect(0f, 0.4f, 1f, 1f);
        var drone = new GameObject("Drone").AddComponent<SphereCollider>();
        drone.transform.position = new Vector3(0.8f, 2f, 0f);
        // A decoy at the mirrored x: a mapping with left and right swapped would hit it instead.
        new GameObject("Elsewhere").AddComponent<SphereCollider>().transform.position = new Vector3(-0.8f, 2f, 0f);

        var onScreen = _camera.WorldToScreenPoint(drone.transform.position);

        Assert.True(_camera.pixelRect.Contains(new Vector2(onScreen.X, onScreen.Y)));
        Assert.True(Physics.Raycast(_camera.ScreenPointToRay(new Vector2(onScreen.X, onScreen.Y)), out var hit));
        Assert.Equal("Drone", hit.gameObject.name);
    }

    [Fact]
    public void The_main_camera_is_the_first_active_enabled_tagged_one()
    {
        var other = new GameObject("Side").AddComponent<Camera>();

        Assert.Same(_camera, Camera.main);
        _camera.enabled = false;
        // The side camera is enabled but has no tag yet, so nothing qualifies until the tag is
        // set.
        Assert.Null(Camera.main);
        other.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.main);
    }

    /// <summary>
    /// The camera stands at z -20, so z -30 lies behind it. At depth 20 the view reaches about 20 ×
    /// tan 8° = 2.8 from the axis, so a centre at x 3.2 is outside and the mesh counts through its
    /// extent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.3f, 0f, true)]
    [InlineData(0f, 1.3f, -30f, false)]
    [InlineData(40f, 1.3f, 0f, false)]
    [InlineData(3.2f, 1.3f, 0f, true)]
    public void A_renderer_is_visible_only_inside_a_camera_view(float x, float y, float z, bool visible)
    {
        var renderer = new GameObject("Head", typeof(MeshFilter), typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        renderer.GetComponent<MeshFilter>()!.mesh = TestMeshes.Quad();
        renderer.transform.position = new Vector3(x, y, z);

        Assert.Equal(visible, renderer.isVisible);
        renderer.enabled = false;
        Assert.False(renderer.isVisible);
    }
}
