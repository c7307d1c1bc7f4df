using System.Collections;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.Landscape;

/// <summary>
/// The viewing mode: the window fades to the wall colour, the studio camera takes the whole window and zooms in,
/// the interface goes and only a back button, the turning-speed slider and the screenshot button stay. The
/// character turns on its own at the chosen speed. Back, or Esc, fades to the playing layout again.
/// </summary>
public sealed class LandscapeView : BaseScreen, IScreenButtonTarget
{
    public const float FadeSeconds = 0.5f;
    public const float SliderMax = 10f;
    public const float SpeedPerSliderStep = 8f;
    public const float ViewingFieldOfView = 34f;
    private const float ViewingZoomLimit = 5f;
    private const float PlayingZoomLimit = 10f;
    private const float SettleSeconds = 0.04f;
    private const float ZoomSeconds = 0.8f;

    private readonly Parts _parts;
    private readonly Services _services;
    private bool _busy;

    public LandscapeView(Parts parts, Services services)
    {
        _parts = parts;
        _services = services;
        contextObject = parts.context;
        parts.backButton.onClick.AddListener(OnEyeBackButtonClicked);
        parts.shareButton.onClick.AddListener(OnShareButtonClicked);
        parts.slider.onValueChanged.AddListener(_ => OnValueChangeSlider());
    }

    /// <summary>What the builder draws.</summary>
    public sealed record Parts(GameObject context, Image curtain, Button backButton, Slider slider, Image sliderFill, Button shareButton,
        TextLabel speedLabel);

    /// <summary>What the mode works on: the playing interface it hides, the studio, and where pictures go.</summary>
    public sealed record Services(GameObject playingInterface, StudioStage? studio, IRenderer renderer, string picturesFolder);

    public ScreenButton? OpenedBy => ScreenButton.ShowRoom;

    /// <summary>The turning speed the slider stands for, in degrees a second.</summary>
    public float turningSpeed => _parts.slider.value * SpeedPerSliderStep;

    /// <summary>Where the last screenshot went, or null before the first one or when it failed.</summary>
    public string? lastScreenshot { get; private set; }

    public bool isTransitioning => _busy;

    /// <summary>The eye button: the viewing mode's lesson is learnt at once, then the window fades over.</summary>
    public void Open()
    {
        if (_busy || IsScreenActive())
        {
            return;
        }
        CompleteLandScapeViewTutorial();
        StartCoroutine(LandScape(FadeSeconds));
    }

    public static void CompleteLandScapeViewTutorial() => DataManager.SetInt(DataKeys.TutorialLandscape, 1);

    public override bool TryClose()
    {
        if (!IsScreenActive() || _busy)
        {
            return false;
        }
        OnEyeBackButtonClicked();
        return true;
    }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        _parts.speedLabel.text = LanguageController.GetText("TurningSpeed");
        var stored = DataManager.GetFloat(DataKeys.CarRotationSpeed, SpeedPerSliderStep * 2f);
        _parts.slider.SetValueWithoutNotify(Math.Clamp(stored / SpeedPerSliderStep, 0f, SliderMax));
        _parts.sliderFill.fillAmount = _parts.slider.value / SliderMax;
    }

    public void OnEyeBackButtonClicked()
    {
        if (_busy || !IsScreenActive())
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
        EffectsUtil.ButtonClickEffect(_parts.backButton.transform, null, EffectsUtil.PressDuration);
        StartCoroutine(Potrait(FadeSeconds));
    }

    public void OnValueChangeSlider()
    {
        _parts.sliderFill.fillAmount = _parts.slider.value / SliderMax;
        if (Camera() is { } camera && camera.GetComponent<FSCamera>() is { } look)
        {
            look.speed = turningSpeed;
        }
        DataManager.SetFloat(DataKeys.CarRotationSpeed, turningSpeed);
    }

    /// <summary>Saves the stage as the player sees it, without the mode's own controls, and says where it went.</summary>
    public void OnShareButtonClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        _parts.context.SetActive(false);
        ScreenshotWriter.Capture(_services.renderer, _services.picturesFolder, host.WallClock.Now, path =>
        {
            lastScreenshot = path;
            _parts.context.SetActive(true);
            var text = path is null
                ? LanguageController.GetText("ScreenshotFailed")
                : LanguageController.GetText("ScreenshotSaved") + "\n" + path;
            UIManager.GetScreen<FloaterView>().Display(text);
        });
    }

    protected override void Update()
    {
        if (IsScreenActive() && _services.studio?.slide.current is { } character)
        {
            character.Rotate(new Vector3(0f, turningSpeed * Time.deltaTime, 0f));
        }
    }

    private IEnumerator LandScape(float seconds)
    {
        _busy = true;
        yield return FadeOver(seconds);
        Frame(new Rect(0f, 0f, 1f, 1f), ViewingFieldOfView, ViewingZoomLimit);
        _services.playingInterface.SetActive(false);
        this.Display();
        yield return FadeBack(seconds);
        _busy = false;
    }

    private IEnumerator Potrait(float seconds)
    {
        _busy = true;
        yield return FadeOver(seconds);
        Frame(StudioBuilder.Viewport, StudioBuilder.FieldOfView, PlayingZoomLimit);
        _services.studio?.slide.current?.TweenLocalRotation(Vector3.Zero, FadeSeconds);
        _services.playingInterface.SetActive(true);
        this.Hide();
        yield return FadeBack(seconds);
        _busy = false;
    }

    private IEnumerator FadeOver(float seconds)
    {
        var curtain = _parts.curtain;
        curtain.gameObject.SetActive(true);
        curtain.alpha = 0f;
        curtain.TweenAlpha(1f, seconds);
        yield return new WaitForSeconds(seconds + SettleSeconds);
    }

    private IEnumerator FadeBack(float seconds)
    {
        var curtain = _parts.curtain;
        curtain.alpha = 1f;
        curtain.TweenAlpha(0f, seconds);
        yield return new WaitForSeconds(seconds + SettleSeconds);
        curtain.gameObject.SetActive(false);
    }

    private void Frame(Rect viewport, float fieldOfView, float zoomLimit)
    {
        if (Camera() is not { } camera)
        {
            return;
        }
        camera.rect = viewport;
        Tweens.To(camera, () => camera.fieldOfView, fov => camera.fieldOfView = fov, fieldOfView, ZoomSeconds).WithEase(Ease.OutQuad);
        if (camera.GetComponent<Pinchzoom>() is { } pinch)
        {
            pinch.cameraZoomIn = zoomLimit;
        }
    }

    private Camera? Camera() => _services.studio?.studioCamera;
}
