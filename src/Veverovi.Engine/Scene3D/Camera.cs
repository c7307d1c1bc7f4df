using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A perspective view of the 3D stage, looking along its object's forward axis. <see cref="rect"/> places it
/// on the screen in normalized coordinates measured from the bottom-left corner (0.4 to 1 in y is the upper
/// 60 % of the screen); the part outside the screen is cut off. Screen points are canvas pixels, y down.
/// </summary>
public sealed class Camera : Behaviour
{
    private protected override bool isStagePart => true;

    public const string MainCameraTag = "MainCamera";

    [ThreadStatic]
    private static List<Camera>? _cameras;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Cameras are drawn from the lowest depth up, so a higher one paints over a lower one.</summary>
    public float depth { get; set; }

    /// <summary>The first active, enabled camera tagged "MainCamera" in the running host, or null.</summary>
    public static Camera? main => FindMain(GameHost.Current);

    /// <summary>The viewport in canvas pixels (y down) on the host's current screen.</summary>
    public Rect pixelRect
    {
        get
        {
            var screen = host.Screen;
            var left = Math.Clamp(rect.X, 0f, 1f);
            var right = Math.Clamp(rect.XMax, left, 1f);
            var bottom = Math.Clamp(rect.Y, 0f, 1f);
            var top = Math.Clamp(rect.YMax, bottom, 1f);
            return new Rect(left * screen.width, (1f - top) * screen.height,
                (right - left) * screen.width, (top - bottom) * screen.height);
        }
    }

    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>What the renderer is given for this camera's pass.</summary>
    public CameraView view =>
        CameraView.FromRotation(transform.position, transform.rotation, fieldOfView, nearClipPlane, farClipPlane);

    public static Camera? FindMain(GameHost host)
    {
        var cameras = _cameras ??= new List<Camera>();
        ActiveComponents.Collect(host, cameras);
        Camera? found = null;
        foreach (var camera in cameras)
        {
            if (camera.gameObject.tag == MainCameraTag)
            {
                found = camera;
                break;
            }
        }
        cameras.Clear();
        return found;
    }

    /// <summary>The ray from the near plane through a screen point, which may lie outside the viewport.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var pixels = pixelRect;
        var ndcX = (screenPoint.X - pixels.X) / pixels.Width * 2f - 1f;
        var ndcY = 1f - (screenPoint.Y - pixels.Y) / pixels.Height * 2f;
        if (!Matrix4x4.Invert(ViewProjection(), out var clipToWorld))
        {
            throw new InvalidOperationException($"{this} has a degenerate projection");
        }
        var near = Unproject(new Vector3(ndcX, ndcY, 0f), clipToWorld);
        var far = Unproject(new Vector3(ndcX, ndcY, 1f), clipToWorld);
        return new Ray(near, far - near);
    }

    /// <summary>The screen point (canvas pixels) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), ViewProjection());
        var pixels = pixelRect;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(
            pixels.X + (clip.X / w + 1f) / 2f * pixels.Width,
            pixels.Y + (1f - clip.Y / w) / 2f * pixels.Height,
            clip.W);
    }

    /// <summary>Whether any part of a ball in world space lies inside this camera's view.</summary>
    public bool CanSee(Vector3 worldCenter, float radius)
    {
        var inView = Vector3.Transform(worldCenter, view.ViewMatrix);
        var distance = -inView.Z;
        if (distance + radius < nearClipPlane || distance - radius > farClipPlane)
        {
            return false;
        }
        var tanVertical = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return WithinSide(inView.Y, distance, tanVertical, radius) && WithinSide(inView.X, distance, tanVertical * aspect, radius);
    }

    private Matrix4x4 ViewProjection()
    {
        var cameraView = view;
        return cameraView.ViewMatrix * cameraView.ProjectionMatrix(aspect);
    }

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 clipToWorld)
    {
        var world = Vector4.Transform(new Vector4(ndc, 1f), clipToWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    /// <summary>The signed distance from a side plane of the frustum, compared with the ball's radius.</summary>
    private static bool WithinSide(float offset, float distance, float tanHalfAngle, float radius) =>
        (MathF.Abs(offset) - distance * tanHalfAngle) / MathF.Sqrt(1f + tanHalfAngle * tanHalfAngle) <= radius;
}
