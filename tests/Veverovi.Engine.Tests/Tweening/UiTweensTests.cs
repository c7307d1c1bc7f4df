/*
 * Checks the tween shortcuts of UI components: rect transform, image and canvas group, all on one
 * element. The constructor attaches the tween stage to a headless host and sets known start
 * values, from which the expected numbers are derived. One theory runs through the shortcuts by
 * name, with Start turning a name into a running tween and a reader for its property; two further
 * tests cover replacement by axis and fading.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.Tweening;

public class UiTweensTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rect;
    private readonly Image _image;
    private readonly CanvasGroup _group;

    public UiTweensTests()
    {
        TweenStage.Attach(_host, new Random(3));
        var element = new GameObject("element", typeof(RectTransform));
        _rect = (RectTransform)element.transform;
        _image = element.AddComponent<Image>();
        _group = element.AddComponent<CanvasGroup>();
        _image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        _image.fillAmount = 0f;
    }

    /// <summary>
    /// Name, value after half the 1 s run, and value at its end. The halfway figure depends on the
    /// start set in the constructor: blue goes from 0.6 to 1 and so passes 0.8, while alpha falls
    /// from 1 to 0 and passes 0.5.
    /// </summary>
    public static TheoryData<string, float, float> Shortcuts => new()
    {
        { "anchoredPosition", 50f, 100f },
        { "anchoredPosition.x", 50f, 100f },
        { "anchoredPosition.y", 50f, 100f },
        { "sizeDelta", 150f, 200f },
        { "color", 0.8f, 1f },
        { "alpha", 0.5f, 0f },
        { "canvasGroup.alpha", 0.5f, 0f },
        { "fillAmount", 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Each_shortcut_drives_its_property_to_the_end_over_the_duration(string shortcut, float halfway, float end)
    {
        var (tween, read) = Start(shortcut);
        tween.WithEase(Ease.Linear);

        _host.Step(0.5f);
        Assert.Equal(halfway, read(), 4);
        _host.Step(0.5f);

        Assert.Equal(end, read(), 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_new_tween_of_an_axis_replaces_the_old_one_and_leaves_the_other_axis_alone()
    {
        _rect.TweenAnchoredPositionX(100f, 1f).WithEase(Ease.Linear);
        _rect.TweenAnchoredPositionY(40f, 1f).WithEase(Ease.Linear);
        _host.Step(0.5f);

        _rect.TweenAnchoredPositionX(-100f, 1f).WithEase(Ease.Linear);
        // X turns round at 50 and has a full second to reach -100. Y has half its run left, so it
        // ends at 40 only if the new X tween did not kill it.
        _host.Step(1f);

        Assert.Equal(new Vector2(-100f, 40f), _rect.anchoredPosition);
    }

    [Fact]
    public void A_fade_keeps_the_colour_of_the_graphic()
    {
        _image.TweenAlpha(0f, 1f);
        _host.Step(1f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), _image.color);
    }

    /// <summary>
    /// Starts the tween as a side effect and returns a reader for one component, enough to follow
    /// the change. A name in Shortcuts without a case here fails with an exception.
    /// </summary>
    private (Tween Tween, Func<float> Read) Start(string shortcut) => shortcut switch
    {
        "anchoredPosition" => (_rect.TweenAnchoredPosition(new Vector2(100f, 100f), 1f), () => _rect.anchoredPosition.Y),
        "anchoredPosition.x" => (_rect.TweenAnchoredPositionX(100f, 1f), () => _rect.anchoredPosition.X),
        "anchoredPosition.y" => (_rect.TweenAnchoredPositionY(100f, 1f), () => _rect.anchoredPosition.Y),
        "sizeDelta" => (_rect.TweenSizeDelta(new Vector2(200f, 200f), 1f), () => _rect.sizeDelta.X),
        "color" => (_image.TweenColor(Color.White, 1f), () => _image.color.B),
        "alpha" => (_image.TweenAlpha(0f, 1f), () => _image.color.A),
        "canvasGroup.alpha" => (_group.TweenAlpha(0f, 1f), () => _group.alpha),
        "fillAmount" => (_image.TweenFillAmount(1f, 1f), () => _image.fillAmount),
        _ => throw new ArgumentOutOfRangeException(nameof(shortcut), shortcut, null),
    };

    public void Dispose()
    {
        TweenManager.Current = null;
        GC.SuppressFinalize(this);
    }
}
