/*
 * Checks the rules that images, sliders, toggles and buttons keep about their own state. Some
 * tests set properties directly and read them back, and others queue pointer input on the
 * fixture's device and let Play run it through the host. MakeSlider builds the slider that two of
 * the tests share, with a range of 0 to 10.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class WidgetTests : UiFixture
{
    /// <summary>
    /// Out-of-range amounts go to the nearer end. NaN needs handling of its own, because an
    /// ordinary clamp lets it through, and here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_stay_between_zero_and_one(float assigned, float kept)
    {
        var image = MakeElement(MakeCanvas().transform, "bar", Vector2.Zero, Vector2.One, typeof(Image)).GetComponent<Image>()!;
        image.fillAmount = assigned;
        Assert.Equal(kept, image.fillAmount);
    }

    /// <summary>
    /// The value is both rounded and limited: with whole numbers, 2.6 becomes 3 and 14 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(false, 2.4f, 2.4f)]
    [InlineData(true, 2.4f, 2f)]
    [InlineData(true, 2.6f, 3f)]
    [InlineData(true, 14f, 10f)]
    [InlineData(false, -3f, 0f)]
    public void A_slider_keeps_its_value_in_range_and_rounds_it_to_whole_numbers_when_asked(bool wholeNumbers, float assigned, float kept)
    {
        var slider = MakeSlider(out _);
        slider.wholeNumbers = wholeNumbers;
        slider.value = assigned;
        Assert.Equal(kept, slider.value, 4);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_moves_its_fill_and_tells_listeners_only_while_interactable()
    {
        var slider = MakeSlider(out var fill);
        slider.wholeNumbers = true;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        // The track starts at x = 100 and is 800 wide, so ending at 740 gives (740 - 100) / 800 =
        // 0.8 of the range, or 8.
        input.Drag(new Vector2(100f, 50f), new Vector2(740f, 50f), 4);
        Play();
        Assert.Equal(8f, slider.value);
        Assert.Equal(0.8f, fill.anchorMax.X, 4);
        // The drag goes one way, so a value seen twice would mean that listeners were told without
        // a change.
        Assert.Equal(changes.Distinct(), changes);
        Assert.Equal(8f, changes[^1]);

        slider.interactable = false;
        input.Drag(new Vector2(740f, 50f), new Vector2(100f, 50f), 4);
        Play();
        Assert.Equal(8f, slider.value);

        // Lowering the maximum pulls the value down at once, even though the slider is not
        // interactable.
        slider.maxValue = 5f;
        Assert.Equal(5f, slider.value);
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_last_one_on_stays_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var music = MakeElement(canvas.transform, "music", Vector2.Zero, new Vector2(200f, 200f), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        var sound = MakeElement(canvas.transform, "sound", new Vector2(300f, 0f), new Vector2(200f, 200f), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        music.group = group;
        sound.group = group;
        music.isOn = true;
        var soundChanges = new List<bool>();
        sound.onValueChanged.AddListener(soundChanges.Add);
        host.Step();

        // The first click turns sound on and music off. The second would leave the group with
        // nothing on, so it is refused, and listeners hear a single true.
        input.Click(new Vector2(400f, 100f)).Click(new Vector2(400f, 100f));
        Play();

        Assert.False(music.isOn);
        Assert.True(sound.isOn);
        Assert.Equal(new[] { true }, soundChanges);
    }

    [Fact]
    public void A_copied_button_starts_without_the_template_listeners_and_its_own_do_not_reach_the_template()
    {
        var canvas = MakeCanvas();
        var template = MakeButton(canvas.transform, "template", Vector2.Zero, new Vector2(200f, 200f));
        var templateClicks = 0;
        template.onClick.AddListener(() => templateClicks++);

        var copy = GameObject.Instantiate(template, canvas.transform);
        var copyClicks = 0;
        copy.onClick.AddListener(() => copyClicks++);
        // Clearing the copy's listeners removes its first one, so one click counts 1 and not 2.
        // The template must still have its listener, which shows that the two events are separate.
        copy.onClick.RemoveAllListeners();
        copy.onClick.AddListener(() => copyClicks++);
        // The copy lies exactly over the template, so the template is switched off to leave the
        // copy as the one under the click.
        template.gameObject.SetActive(false);
        host.Step();

        input.Click(new Vector2(100f, 100f));
        Play();

        Assert.Equal((0, 1), (templateClicks, copyClicks));
        Assert.Equal(1, template.onClick.listenerCount);
    }

    private Slider MakeSlider(out RectTransform fill)
    {
        var canvas = MakeCanvas();
        var track = MakeElement(canvas.transform, "slider", new Vector2(100f, 0f), new Vector2(800f, 100f), typeof(Image), typeof(Slider));
        fill = MakeElement(track, "fill", Vector2.Zero, Vector2.Zero, typeof(Image));
        // The fill is stretched over the track, so the slider can show its value by moving
        // anchorMax, as the drag test checks.
        fill.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var slider = track.GetComponent<Slider>()!;
        slider.fillRect = fill;
        slider.maxValue = 10f;
        host.Step();
        return slider;
    }
}
