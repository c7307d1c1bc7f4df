using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Presentation.Input;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>
/// A headless stage as the studio builds it: a camera over the upper screen facing one character, with touch
/// installed and a scripted finger. Records what the input hub tells the head.
/// </summary>
internal sealed class InputStage : IDisposable
{
    public static readonly Vector3 CameraTarget = new(0f, 2f, 0f);

    public InputStage()
    {
        Host = new HeadlessHost();
        TweenStage.Attach(Host, new Random(7));
        UserInterface.Install(Host, Input);
        Canvas = (RectTransform)new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>().transform;
        var root = new GameObject("Studio").transform;
        var cameraNode = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraNode.transform.SetParent(root, worldPositionStays: false);
        cameraNode.transform.localPosition = new Vector3(0f, 2.1f, 9.2f);
        cameraNode.transform.LookAt(CameraTarget);
        Camera = cameraNode.AddComponent<Camera>();
        (Camera.rect, Camera.fieldOfView) = (new Rect(0f, 0.4f, 1f, 0.6f), Pinchzoom.WidestFieldOfView);
        var character = new GameObject("Character").transform;
        character.SetParent(root, worldPositionStays: false);
        Rig = StageInput.Install(root, Camera, CameraTarget, [character], Canvas);
        InputManager.MouseTapHold += RecordHold;
        InputManager.MouseMoved += RecordMove;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public RectTransform Canvas { get; }
    public Camera Camera { get; }
    public StageInputRig Rig { get; }
    public List<bool> Holds { get; } = new();
    public Vector2 Moved { get; private set; }

    /// <summary>Where the character's face is on screen.</summary>
    public Vector2 OnCharacter => ScreenPoint(new Vector3(0f, 1.6f, 0f));

    /// <summary>A point of the stage beside the character, over the zoom area only.</summary>
    public Vector2 BesideCharacter => ScreenPoint(new Vector3(3f, 3f, -1.5f));

    /// <summary>Plays everything queued, then the given seconds more.</summary>
    public void Play(float seconds = 0f)
    {
        while (Input.pendingFrames > 0)
        {
            Host.Step();
        }
        Host.RunFor(seconds);
    }

    public void Dispose()
    {
        InputManager.MouseTapHold -= RecordHold;
        InputManager.MouseMoved -= RecordMove;
    }

    private Vector2 ScreenPoint(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private void RecordHold(bool hold) => Holds.Add(hold);

    private void RecordMove(float x, float y) => Moved += new Vector2(x, y);
}
