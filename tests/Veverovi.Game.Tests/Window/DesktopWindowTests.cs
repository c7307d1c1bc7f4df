namespace Veverovi.Game.Tests.Window;

/// <summary>
/// Runs the real executable in a virtual display for a few frames and checks that what it saved
/// shows a drawn stage and panel, not an empty window.
/// </summary>
public class DesktopWindowTests
{
    private const int Frames = 60;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Both builds of the character's lights, the per-vertex one a software renderer takes and the per-pixel one of graphics hardware.</summary>
    [SkippableTheory]
    [InlineData("auto")]
    [InlineData("pixel")]
    public void The_window_draws_the_stage_and_the_panels(string lighting)
    {
        Skip.If(WindowRun.FindOnPath("xvfb-run") is null, "xvfb-run is not installed");
        var folder = Directory.CreateTempSubdirectory("veverovi-window").FullName;
        try
        {
            var screenshot = Path.Combine(folder, "shot.png");

            var (exitCode, output) = WindowRun.UnderXvfb(Patience, "--data-dir", folder, "--frames", Frames.ToString(), "--screenshot", screenshot,
                "--lighting", lighting);

            Assert.True(exitCode == 0, $"the executable exited with {exitCode}:\n{output}");
            var image = PngImage.Read(screenshot);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The stage is the upper part of the window, the panel of cards the lower part; both must
            // hold many colours and cover much of the studio wall's gradient behind them.
            Assert.True(image.DistinctColors(0, 0, 540, 560) >= 32, "the stage looks blank");
            Assert.True(image.DistinctColors(20, 600, 500, 340) >= 32, "the panel looks blank");
            Assert.True(image.ShareDiffering(0, 0, 540, 560, Wall, 100) > 0.15f, "nothing stands out on the stage");
            Assert.True(image.ShareDiffering(20, 600, 500, 340, Wall, 12) > 0.5f, "the panel does not cover the wall");
            var log = File.ReadAllText(Path.Combine(folder, "veverovi.log"));
            Assert.Contains("Screenshot saved", log);
            // Every build of the shipped shaders the frames asked for compiled (a failed one falls back to plain).
            Assert.DoesNotContain("did not compile", log);
            Assert.DoesNotContain("is missing", log);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The test picture's wall is a backdrop: its first frame shades it, later ones lay down the picture kept of
    /// it. Where nothing moves in front of it (the top band and the stage's lower left corner), both frames must
    /// match pixel for pixel: a picture flipped, shifted, scaled or drawn through the wrong camera would not.
    /// </summary>
    [SkippableFact]
    public void A_backdrop_laid_down_from_its_kept_picture_matches_the_one_shaded_in_the_first_frame()
    {
        Skip.If(WindowRun.FindOnPath("xvfb-run") is null, "xvfb-run is not installed");
        var folder = Directory.CreateTempSubdirectory("veverovi-backdrop").FullName;
        try
        {
            var (shaded, laidDown) = (TestPictureAfter(folder, 1), TestPictureAfter(folder, 20));

            foreach (var (x, y, width, height) in new[] { (0, 40, 540, 60), (0, 400, 90, 170) })
            {
                Assert.True(shaded.DistinctColors(x, y, width, height) >= 8, "the wall shows no gradient to compare");
                Assert.Equal(0f, laidDown.ShareDifferingFrom(shaded, x, y, width, height, threshold: 0));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static PngImage TestPictureAfter(string folder, int frames)
    {
        var screenshot = Path.Combine(folder, $"after-{frames}.png");
        var (exitCode, output) = WindowRun.UnderXvfb(Patience, "--test-picture", "--data-dir", folder, "--frames", frames.ToString(),
            "--screenshot", screenshot);
        Assert.True(exitCode == 0, $"the executable exited with {exitCode}:\n{output}");
        return PngImage.Read(screenshot);
    }

    /// <summary>Without a display to open the window on, the game stops with one line saying so instead of crashing.</summary>
    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_stops()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is the X11 one");
        var folder = Directory.CreateTempSubdirectory("veverovi-no-display").FullName;
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "veverovi.dll"), "--data-dir", folder, "--frames", "1" })
            {
                start.ArgumentList.Add(argument);
            }
            // A display number nothing listens on.
            start.Environment["DISPLAY"] = ":987";
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var process = System.Diagnostics.Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(Patience), "the executable did not stop");

            Assert.Equal(1, process.ExitCode);
            Assert.Contains("no display answers at DISPLAY ':987'", output.Result + errors.Result);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The studio wall behind everything: #FFE3EE at the top to #E9D9FF at the bottom.</summary>
    private static (int R, int G, int B) Wall(int row)
    {
        var t = row / 960f;
        return ((int)(0xFF + (0xE9 - 0xFF) * t), (int)(0xE3 + (0xD9 - 0xE3) * t), (int)(0xEE + (0xFF - 0xEE) * t));
    }
}
