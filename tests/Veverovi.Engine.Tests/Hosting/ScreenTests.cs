/*
 * Checks the size, orientation, safe area and change event of a Screen that starts as 1080 x 1920
 * portrait. Insets are given for portrait and must follow the device when it turns. Invalid sizes
 * and insets are refused with an exception.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class ScreenTests
{
    private readonly Screen _screen = new(1080, 1920);

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1080, 1920, 0f, 90f, 1080f, 1770f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1920, 1080, 90f, 0f, 1770f, 1080f)]
    public void The_safe_area_turns_with_the_device(ScreenOrientation orientation, int width, int height,
        float safeX, float safeY, float safeWidth, float safeHeight)
    {
        // Set while in portrait: 90 at the top and 60 at the bottom leave 1920 - 150 = 1770 of the
        // height. After turning to LandscapeLeft the top inset lies on the left, so the 90 moves
        // from y to x.
        _screen.SetPortraitInsets(new ScreenInsets(0f, 90f, 0f, 60f));

        _screen.RequestOrientation(orientation);

        Assert.Equal((width, height), (_screen.width, _screen.height));
        Assert.Equal(new Rect(safeX, safeY, safeWidth, safeHeight), _screen.safeArea);
    }

    [Fact]
    public void Turning_back_restores_portrait_and_each_real_change_is_announced_once()
    {
        var announcements = 0;
        _screen.changed += _ => announcements++;

        _screen.RequestOrientation(ScreenOrientation.LandscapeLeft);
        // Asks for the orientation already in force, so it must not be announced.
        _screen.RequestOrientation(ScreenOrientation.LandscapeLeft);
        _screen.RequestOrientation(ScreenOrientation.Portrait);

        Assert.Equal(2, announcements);
        Assert.Equal((1080, 1920), (_screen.width, _screen.height));
        // No insets were set, so the safe area is the whole screen.
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), _screen.safeArea);
    }

    [Fact]
    public void Insets_larger_than_the_screen_leave_an_empty_area_and_negative_ones_are_refused()
    {
        _screen.SetPortraitInsets(new ScreenInsets(0f, 1500f, 0f, 1500f));

        // The insets add up to 3000 against a height of 1920. The height stops at 0 rather than
        // going to -1080, while y keeps the full top inset.
        Assert.Equal(new Rect(0f, 1500f, 1080f, 0f), _screen.safeArea);
        Assert.Throws<ArgumentOutOfRangeException>(() => _screen.SetPortraitInsets(new ScreenInsets(-1f, 0f, 0f, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _screen.Resize(0, 100));
    }

    [Fact]
    public void A_new_host_has_a_portrait_reference_screen_and_headless_device_facts()
    {
        var host = new HeadlessHost();

        Assert.Equal((1080, 1920, ScreenOrientation.Portrait), (host.Screen.width, host.Screen.height, host.Screen.orientation));
        Assert.Equal(InternetReachability.ViaLocalAreaNetwork, host.Device.internetReachability);
    }
}
