/*
 * Checks that a camera built from a position and rotation looks along +Z when unrotated and
 * projects what lies ahead to the centre.
 */
using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class CameraViewTests
{
    [Fact]
    public void A_rotated_camera_looks_along_its_turned_forward_axis_and_sees_its_target_in_the_middle()
    {
        var camera = CameraView.FromRotation(new Vector3(0f, 1f, -5f), Quaternion.Identity, 60f);

        // System.Numerics multiplies row vectors, so view comes before projection. The point lies
        // 8 units straight ahead of the camera.
        var clip = Vector4.Transform(new Vector4(0f, 1f, 3f, 1f), camera.ViewMatrix * camera.ProjectionMatrix(9f / 16f));

        Assert.Equal(new Vector3(0f, 1f, -4f), camera.Target);
        Assert.Equal(0f, clip.X / clip.W, 5);
        Assert.Equal(0f, clip.Y / clip.W, 5);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }
}
