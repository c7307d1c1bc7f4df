/*
 * Feeds views to BackdropStillness one per frame and checks the step it answers with. A view
 * unlike the previous one is shaded, its first repeat asks for a picture to be kept, and further
 * repeats lay that picture down. Next remembers earlier views, so each test uses one instance and
 * the order of calls matters.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Tests.Window;

/// <summary>A backdrop's picture is kept once its view holds still, laid down while it lasts, and never made for a moving view.</summary>
public class BackdropStillnessTests
{
    private static readonly Mesh Wall = new("wall");
    private static readonly Material Paint = new(Material.LitShader);

    /// <summary>
    /// Wall and Paint are shared, so two calls with the same arguments describe the same view; a
    /// test passes just the argument that should count as a change.
    /// </summary>
    private static BackdropView View(float fieldOfView = 28f, int pixelWidth = 540, Color? color = null, int meshVersion = 0) =>
        new(Wall, meshVersion, Paint, color ?? Color.White, default, Matrix4x4.Identity,
            new CameraView(new Vector3(0f, 1.8f, 10f), Vector3.Zero, Vector3.UnitY, fieldOfView), new Rect(0f, 0f, 1080f, 1152f), pixelWidth, 576);

    public static TheoryData<string, BackdropView[], BackdropStep[]> Runs => new()
    {
        {
            "a still view is shaded, kept, then laid down",
            [View(), View(), View(), View()],
            [BackdropStep.DrawSurface, BackdropStep.KeepPicture, BackdropStep.LayDownPicture, BackdropStep.LayDownPicture]
        },
        {
            "a zoom shades every frame and keeps a picture only once it stops",
            [View(28f), View(29f), View(30f), View(30f), View(30f)],
            [BackdropStep.DrawSurface, BackdropStep.DrawSurface, BackdropStep.DrawSurface, BackdropStep.KeepPicture, BackdropStep.LayDownPicture]
        },
        {
            "a resize, a new colour or a changed mesh throw the kept picture away",
            [View(), View(), View(pixelWidth: 600), View(pixelWidth: 600), View(pixelWidth: 600, color: Color.Black), View(meshVersion: 1)],
            [BackdropStep.DrawSurface, BackdropStep.KeepPicture, BackdropStep.DrawSurface, BackdropStep.KeepPicture, BackdropStep.DrawSurface, BackdropStep.DrawSurface]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_frame_takes_the_step_its_view_allows(string run, BackdropView[] views, BackdropStep[] expected)
    {
        var stillness = new BackdropStillness();

        // ToArray runs Next once per view, in order. Left lazy, the query would call Next again
        // when the failure message lists the steps, and the answers would differ.
        var steps = views.Select(view => stillness.Next(view)).ToArray();

        Assert.True(expected.SequenceEqual(steps), $"{run}: {string.Join(", ", steps)}");
    }

    [Fact]
    public void A_view_whose_picture_could_not_be_kept_is_shaded_while_it_lasts_and_the_next_still_view_tries_again()
    {
        var stillness = new BackdropStillness();
        stillness.Next(View());
        Assert.Equal(BackdropStep.KeepPicture, stillness.Next(View()));

        // Reported after Next has asked for a picture. The same view must then be shaded on each
        // of three more frames, with no new request to keep it.
        stillness.CouldNotKeep();

        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(BackdropStep.DrawSurface, stillness.Next(View())));
        // The failure holds for that view alone: a new field of view is shaded once, and its first
        // repeat asks for a picture again.
        Assert.Equal(BackdropStep.DrawSurface, stillness.Next(View(fieldOfView: 20f)));
        Assert.Equal(BackdropStep.KeepPicture, stillness.Next(View(fieldOfView: 20f)));
    }
}
