/*
 * Tests where the game window opens: WindowPlacement.Choose returns the saved place if it fits the
 * given monitor, and the centred portrait window from Fitted if it doesn't or if nothing usable is
 * saved. Places pass between instances through a file in the folder, here a temporary one.
 */
using Veverovi.Desktop;
using Veverovi.Engine.Raylib;

namespace Veverovi.Game.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly WindowPlace FullHd = new(0, 0, 1920, 1080);
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-window-place").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Worked for the first case: 90% of 1080 is a height of 972, 9/16 of that is 546.75, cut to
    /// 546, and (1920 - 546) / 2 gives x = 687. In the third case the width is the limit: 720 wide,
    /// so 1280 high.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 687, 54, 546, 972)]
    [InlineData(1920, 0, 2560, 1440, 2835, 72, 729, 1296)]
    [InlineData(0, 0, 800, 2400, 40, 560, 720, 1280)]
    public void A_first_window_is_the_largest_portrait_one_inside_ninety_percent_of_the_monitor_centred(
        int x, int y, int width, int height, int expectedX, int expectedY, int expectedWidth, int expectedHeight)
    {
        var place = new WindowPlacement(_folder).Choose(new WindowPlace(x, y, width, height));

        Assert.Equal(new WindowPlace(expectedX, expectedY, expectedWidth, expectedHeight), place);
    }

    [Fact]
    public void The_window_comes_back_where_it_was_left_while_that_fits_on_the_monitor()
    {
        var left = new WindowPlace(100, 40, 600, 1000);
        new WindowPlacement(_folder).Save(left);

        Assert.Equal(left, new WindowPlacement(_folder).Choose(FullHd));
        // The saved height of 1000 doesn't fit on a monitor 720 high, so the saved place is passed
        // over.
        Assert.Equal(WindowPlacement.Fitted(new WindowPlace(0, 0, 1280, 720)), new WindowPlacement(_folder).Choose(new WindowPlace(0, 0, 1280, 720)));
    }

    /// <summary>
    /// The second case is valid JSON with a width of 0, so parsing alone is not enough to accept a
    /// place.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":0,\"Height\":900}")]
    public void A_damaged_place_file_falls_back_to_the_fitted_window(string content)
    {
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), content);

        Assert.Equal(WindowPlacement.Fitted(FullHd), new WindowPlacement(_folder).Choose(FullHd));
    }
}
