/*
 * Enters and leaves the viewing mode and checks that interface, camera area, turning speed and
 * screenshots follow. The view is opened either by the eye button or directly with Open, and
 * closed by Escape or TryClose. Opening and closing fade over several frames, so each is followed
 * by a run of Transition seconds before anything is asserted.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.Landscape;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Gameplay.Landscape;

/// <summary>The viewing mode in the running game, entered from the eye button and left by back or Esc.</summary>
public sealed class LandscapeViewTests : IDisposable
{
    /// <summary>
    /// Two fades, one out and one in, with 0.3 seconds to spare.
    /// </summary>
    private const float Transition = (2f * LandscapeView.FadeSeconds) + 0.3f;
    private readonly PlaySession _session = new(PlaySession.TutorialLearnt());

    public LandscapeViewTests() => _session.WaitUntilStarted();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up in the screen manager on each use, so it finds the screen of the session now
    /// running.
    /// </summary>
    private static LandscapeView view => UIManager.GetScreen<LandscapeView>();

    [Fact]
    public void The_eye_button_hides_the_interface_gives_the_camera_the_window_and_esc_brings_both_back()
    {
        var eye = _session.View.sparkPlug!.screenButtons![ScreenButton.ShowRoom];
        Assert.True(eye.gameObject.activeSelf);

        _session.Tap(eye);
        _session.Host.RunFor(Transition);

        Assert.True(view.IsScreenActive());
        Assert.False(_session.View.contextObject!.activeSelf);
        // A height of 1 is the full window; after leaving, the camera must have its smaller studio
        // area back.
        Assert.Equal(1f, _session.View.studio.studioCamera!.rect.Height);
        Assert.Equal(1, DataManager.GetInt(DataKeys.TutorialLandscape));

        _session.Input.Key(Key.Escape);
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(Transition);

        Assert.False(view.IsScreenActive());
        Assert.True(_session.View.contextObject.activeSelf);
        Assert.Equal(StudioBuilder.Viewport, _session.View.studio.studioCamera.rect);
    }

    [Fact]
    public void A_new_player_finds_the_slider_at_two_of_ten_and_a_moved_slider_is_kept_as_the_turning_speed()
    {
        view.Open();
        _session.Host.RunFor(Transition);
        var slider = view.GetComponentsInChildren<Engine.UI.Slider>(includeInactive: true).Single();
        Assert.Equal(2f, slider.value, 3);

        slider.value = 5f;

        // The slider's 5 is stored as a speed of 40, so the saved number is not the slider
        // position. Closing and opening the view again must still leave the slider at 5.
        Assert.Equal(40f, DataManager.GetFloat(DataKeys.CarRotationSpeed), 3);
        view.TryClose();
        _session.Host.RunFor(Transition);
        view.Open();
        _session.Host.RunFor(Transition);
        Assert.Equal(5f, slider.value, 3);
    }

    [Fact]
    public void The_screenshot_button_writes_a_png_in_the_pictures_folder_and_says_where()
    {
        view.Open();
        _session.Host.RunFor(Transition);

        view.OnShareButtonClicked();
        // The picture is taken when a frame is rendered, and the headless session draws none by
        // itself, so the test begins and ends one by hand.
        _session.Renderer.BeginFrame(Engine.Core.Color.White);
        _session.Renderer.EndFrame();

        var path = view.lastScreenshot;
        Assert.NotNull(path);
        Assert.Equal(_session.PicturesFolder, Path.GetDirectoryName(path));
        Assert.True(view.IsScreenActive(), "the controls come back once the picture is taken");
        var bytes = File.ReadAllBytes(path);
        // Compares the start of the file with the PNG signature, so a file that merely has the
        // right name does not pass.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        // Disposing the session does not remove its pictures folder, so the test does.
        Directory.Delete(_session.PicturesFolder, recursive: true);
    }
}
