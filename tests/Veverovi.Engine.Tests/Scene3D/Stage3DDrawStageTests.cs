/*
 * Runs the 3D draw stage inside a headless host and checks the order and content of its calls
 * through a recording renderer. The constructor adds the stage to the draw phase; a test then
 * builds a scene, steps one frame and compares the recorded lines. Cameras go by depth, and within
 * each one backdrops come first, then solid meshes, then see-through ones, then particles and
 * lines. Cameras and meshes are set up by AddCamera and AddMesh.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class Stage3DDrawStageTests
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderer _recorder = new();
    private readonly Stage3DDrawStage _stage;

    public Stage3DDrawStageTests()
    {
        _stage = new Stage3DDrawStage(_recorder);
        _host.AddStage(FramePhase.Draw, _stage);
    }

    private static Camera AddCamera(string name, float depth, Rect rect, float fieldOfView)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        camera.rect = rect;
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    [Fact]
    public void Each_camera_draws_solid_meshes_then_particles_and_lines_into_its_viewport()
    {
        // Created first but with the higher depth, so its pass must come second.
        AddCamera("Overlay", 1f, new Rect(0f, 0f, 1f, 1f), 30f);
        AddCamera("Stage", 0f, new Rect(0f, 0.4f, 1f, 1f), 16f);
        new GameObject("Sparks").AddComponent<ParticleEmitter>().Emit(2);
        var beam = new GameObject("Beam").AddComponent<LineRenderer>();
        beam.SetPositions([Vector3.Zero, Vector3.UnitX]);
        // Created after the particles and the line, yet drawn before them: the kind of part
        // decides, not its age.
        var body = new GameObject("Body", typeof(MeshFilter), typeof(MeshRenderer));
        body.GetComponent<MeshFilter>()!.mesh = new Mesh("body");
        body.GetComponent<MeshFilter>()!.mesh!.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);

        _host.Step();

        // Both cameras see the same scene, so the same pass is expected twice; two particles give
        // two billboards.
        string[] pass = ["mesh body", "billboard", "billboard", "line 2 points", "end"];
        Assert.Equal(["begin 0,0,1080,1152 fov 16", .. pass, "begin 0,0,1080,1920 fov 30", .. pass], _recorder.Calls);
    }

    [Fact]
    public void Solid_meshes_draw_nearest_first_and_see_through_ones_after_them_farthest_first()
    {
        AddCamera("Stage", 0f, new Rect(0f, 0f, 1f, 1f), 16f);
        // The camera is at z 0. Front edges lie at 4.5 for the face, 9.4 for coat and shirt, 9.5
        // for the body and 20 for the wall. A bounding sphere round the 40 unit wall would reach
        // past the camera and wrongly put it first.
        AddMesh("wall", z: 20f, size: 40f, flat: true);
        AddMesh("body", z: 10f, size: 1f);
        AddMesh("coat", z: 10f, size: 1.2f);
        AddMesh("shirt", z: 10f, size: 1.2f);
        // Nearest of all but see-through, so it waits for the solid meshes and then comes after
        // the farther shine.
        AddMesh("lens", z: 4f, size: 0.1f, transparent: true);
        AddMesh("face", z: 5f, size: 1f);
        AddMesh("shine", z: 8f, size: 0.1f, transparent: true);

        _host.Step();

        // A wall wider than it is far still comes last; of layers round one body the outer one comes first;
        // equal distances keep scene order, so layered parts never swap places from one frame to the next.
        Assert.Equal(["mesh face", "mesh coat", "mesh shirt", "mesh body", "mesh wall", "mesh shine", "mesh lens"], _recorder.MeshCalls);
    }

    [Fact]
    public void A_backdrop_goes_down_first_as_a_backdrop_however_far_it_is()
    {
        AddCamera("Stage", 0f, new Rect(0f, 0f, 1f, 1f), 16f);
        AddMesh("face", z: 5f, size: 1f);
        // At z 30 it would be the last solid mesh by distance; the flag moves it to the front and
        // sends it through DrawBackdrop.
        AddMesh("set", z: 30f, size: 40f, flat: true).GetComponent<MeshRenderer>()!.isBackdrop = true;
        AddMesh("lens", z: 4f, size: 0.1f, transparent: true);

        _host.Step();

        Assert.Equal(["begin 0,0,1080,1920 fov 16", "backdrop set", "mesh face", "mesh lens", "end"], _recorder.Calls);
    }

    /// <summary>A triangle centred at z, <paramref name="size"/> wide and as deep unless flat (facing the camera).</summary>
    private static GameObject AddMesh(string name, float z, float size, bool transparent = false, bool flat = false)
    {
        var part = new GameObject(name, typeof(MeshFilter), typeof(MeshRenderer));
        part.transform.position = new Vector3(0f, 0f, z);
        var mesh = new Mesh(name);
        var half = size / 2f;
        // Sets how far the triangle reaches along Z. Size 1.2 at z 10 spans 9.4 to 10.6, while a
        // flat one stays at exactly z.
        var depth = flat ? 0f : half;
        mesh.SetGeometry([new Vector3(-half, -half, -depth), new Vector3(half, -half, depth), new Vector3(0f, half, 0f)], [0, 1, 2]);
        part.GetComponent<MeshFilter>()!.mesh = mesh;
        // Each part gets a material of its own, so making one transparent does not affect the
        // others.
        part.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Material.LitShader) { isTransparent = transparent };
        return part;
    }

    [Fact]
    public void Hidden_objects_switched_off_renderers_and_cameras_without_area_draw_nothing()
    {
        AddCamera("Stage", 0f, new Rect(0f, 0f, 1f, 1f), 16f);
        // Enabled but with a height of 0, so not even a begin and end pair may be recorded for it.
        AddCamera("Squashed", 0f, new Rect(0f, 0.5f, 1f, 0f), 16f);
        AddCamera("Off", 0f, new Rect(0f, 0f, 1f, 1f), 16f).enabled = false;
        var face = new GameObject("Face").AddComponent<SkinnedMeshRenderer>();
        face.sharedMesh = TestMeshes.Quad();
        // Switches off the renderer alone, whereas the hair below is hidden through its whole
        // object.
        face.enabled = false;
        var hair = new GameObject("Hair").AddComponent<SkinnedMeshRenderer>();
        hair.sharedMesh = TestMeshes.Quad();
        hair.gameObject.SetActive(false);
        // A renderer without a mesh has to be passed over without an error.
        new GameObject("No mesh yet").AddComponent<SkinnedMeshRenderer>();

        _host.Step();

        Assert.Equal(["begin 0,0,1080,1920 fov 16", "end"], _recorder.Calls);
    }

    [Fact]
    public void Lighting_takes_the_first_light_of_each_role_and_keeps_studio_defaults_for_the_rest()
    {
        var rim = new GameObject("Rim").AddComponent<Light>();
        rim.role = LightRole.Rim;
        rim.intensity = 2f;
        // Half a turn about Y takes the forward axis from +Z to -Z, which gives the direction
        // checked below.
        rim.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        // Created later and left at its default intensity, so the 2 below shows that the first rim
        // light won.
        new GameObject("Second rim").AddComponent<Light>().role = LightRole.Rim;

        // There is no camera in the scene, so the lighting must be gathered even when nothing is
        // drawn.
        _host.Step();

        // No key light exists, so the studio value has to stay.
        Assert.Equal(SceneLighting.Studio.Key, _stage.lighting.Key);
        Assert.Equal(2f, _stage.lighting.Rim.Intensity);
        Assert.Equal(-1f, _stage.lighting.Rim.Direction.Z, 4);
    }

    [Fact]
    public void Parts_reached_deep_in_a_tree_moved_under_another_one_later_or_copied_are_all_drawn()
    {
        AddCamera("Stage", 0f, new Rect(0f, 0f, 1f, 1f), 16f);
        var studio = new GameObject("Studio");
        var deep = new GameObject("Deep");
        deep.transform.SetParent(new GameObject("Shelf").transform);
        // The shelf moves under the studio with Deep already attached, so the stage must find
        // parts at any depth, not just among direct children.
        deep.transform.parent!.SetParent(studio.transform);
        // Joins the tree last, three levels below the studio.
        AddMesh("vase", z: 6f, size: 1f).transform.SetParent(deep.transform);
        var plain = new GameObject("Menu");
        new GameObject("Row").transform.SetParent(plain.transform);
        var prop = AddMesh("prop", z: 8f, size: 1f);
        var holder = new GameObject("Holder");
        prop.transform.SetParent(holder.transform);
        // Moves the holder rather than the prop, so the mesh arrives as a child of the object
        // whose parent changes.
        holder.transform.SetParent(plain.transform.GetChild(0));
        // Copies the whole tree, with the vase three levels down.
        GameObject.Instantiate(studio);

        _host.Step();

        // The copy of the studio brings a second vase; the prop went under a tree that held no stage part before.
        Assert.Equal(["mesh vase", "mesh vase", "mesh prop"], _recorder.MeshCalls);
    }
}
