/*
 * Plays finger gestures on an input stage and checks how the head hold, the camera's rotation and
 * its field of view respond. Each test issues a drag, click or pinch on the stage's input, lets
 * time pass with `Play`, and then reads the recorded holds and moves or the camera. xUnit creates
 * the class anew for each case, so every case has its own stage, disposed afterwards.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.Presentation;

public sealed class InputTests : IDisposable
{
    private readonly InputStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_drag_over_the_character_turns_the_head_unless_it_starts_on_a_control(bool panelOver, bool seeThrough, bool turns)
    {
        // The rows cover a bare stage, a panel that takes the touch, and the same panel with a
        // `StageTouchSurface`, which lets the drag through.
        if (panelOver)
        {
            var panel = Ui.Element(_stage.Canvas, "Panel").Fill();
            Ui.Panel(panel, Palette.Card, raycastTarget: true);
            if (seeThrough)
            {
                panel.gameObject.AddComponent<StageTouchSurface>();
            }
            _stage.Host.Step();
        }
        var from = _stage.OnCharacter;
        _stage.Input.Drag(from, from + new Vector2(60f, 0f), 6);
        _stage.Play();

        Assert.Equal(turns, _stage.Holds.Contains(true));
        Assert.Equal(turns ? new Vector2(60f, 0f) : Vector2.Zero, _stage.Moved);
        // Even the blocked case must have reported a hold state, since `[^1]` throws on an empty
        // list.
        Assert.False(_stage.Holds[^1]);
    }

    [Fact]
    public void A_finger_sliding_off_the_character_lets_go_of_it()
    {
        _stage.Input.Drag(_stage.OnCharacter, _stage.BesideCharacter, 2);
        _stage.Play();

        // `Distinct` keeps first-seen order, so this also proves that the hold came before the
        // release.
        Assert.Equal([true, false], _stage.Holds.Distinct());
        Assert.False(_stage.Holds[^1]);
    }

    [Fact]
    public void A_release_beside_the_character_turns_the_camera_back_to_its_target()
    {
        var look = _stage.Rig.camera;
        var facing = look.transform.localRotation;
        look.isClicked = true;
        look.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        // While `isClicked` is set the camera must stay turned, even for a whole second.
        _stage.Play(1f);
        Assert.NotEqual(facing, look.transform.localRotation);

        _stage.Input.Click(_stage.BesideCharacter);
        _stage.Play(look.movementTime + 0.05f);

        Assert.False(look.isClicked);
        // A dot product near 1 means nearly the same orientation; 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(facing, look.transform.localRotation) > 0.9999f);
    }

    /// <summary>
    /// The first three rows run into a limit. The last stays between them: spreading by 20 ends at
    /// 18, 10 below the widest 28.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000f, 10f, 10f)]
    [InlineData(100f, 1000f, 5f, 5f)]
    [InlineData(1000f, 100f, 10f, 28f)]
    [InlineData(100f, 120f, 10f, 18f)]
    public void A_pinch_keeps_the_view_between_the_zoom_limit_and_28_degrees(float from, float to, float zoomIn, float expected)
    {
        _stage.Rig.pinchZoom.cameraZoomIn = zoomIn;
        _stage.Input.Pinch(_stage.BesideCharacter, from, to, 4);
        _stage.Play();

        Assert.Equal(expected, _stage.Camera.fieldOfView, 3);
    }

    [Fact]
    public void After_a_pinch_the_view_eases_back_out_five_seconds_later_over_three_and_a_new_pinch_cancels_it()
    {
        _stage.Input.Pinch(_stage.OnCharacter, 100f, 1000f, 2);
        _stage.Play(4.9f);
        Assert.Equal(Pinchzoom.NarrowestUprightFieldOfView, _stage.Camera.fieldOfView, 3);
        _stage.Play(1.5f);
        Assert.InRange(_stage.Camera.fieldOfView, Pinchzoom.NarrowestUprightFieldOfView + 0.01f, 27.9f);
        // 4.9 + 1.5 + 1.7 = 8.1 seconds, just past the 5 of waiting and 3 of easing.
        _stage.Play(1.7f);
        Assert.Equal(Pinchzoom.WidestFieldOfView, _stage.Camera.fieldOfView, 3);

        _stage.Input.Pinch(_stage.OnCharacter, 100f, 1000f, 2);
        _stage.Play(4f);
        // A pinch without any spread still restarts the wait. Eight seconds after the first pinch
        // the view would otherwise be wide again.
        _stage.Input.Pinch(_stage.OnCharacter, 500f, 500f, 1);
        _stage.Play(4f);
        Assert.Equal(Pinchzoom.NarrowestUprightFieldOfView, _stage.Camera.fieldOfView, 3);
    }
}
