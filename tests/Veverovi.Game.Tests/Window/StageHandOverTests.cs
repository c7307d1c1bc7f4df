/*
 * Feeds made-up frame times to a StageHandOver and checks when Early is set. Without a cap it is
 * set even for a quick frame; at a cap of 60 one late frame sets it, and a long enough run of
 * punctual frames clears it.
 */
using Veverovi.Engine.Raylib;

namespace Veverovi.Game.Tests.Window;

/// <summary>The stage goes to the driver early only where that buys time: without a cap, or while frames run late.</summary>
public class StageHandOverTests
{
    /// <summary>
    /// Seconds per frame at 60 frames a second, so it must match the frameCap the capped tests
    /// pass.
    /// </summary>
    private const float OnTime = 1f / 60f;

    [Fact]
    public void Without_a_cap_the_stage_is_always_handed_over_early()
    {
        var handOver = new StageHandOver(frameCap: 0);
        handOver.FrameTook(0.001f);

        Assert.True(handOver.Early);
    }

    [Fact]
    public void At_the_cap_frames_on_time_keep_the_stage_with_the_frame()
    {
        var handOver = new StageHandOver(frameCap: 60);
        for (var frame = 0; frame < 10; frame++)
        {
            // A tenth over the frame time must still count as on time.
            handOver.FrameTook(OnTime * 1.1f);
        }

        Assert.False(handOver.Early);
    }

    [Fact]
    public void A_late_frame_hands_the_stage_over_early_until_frames_have_run_on_time_for_the_hold()
    {
        var handOver = new StageHandOver(frameCap: 60);
        handOver.FrameTook(OnTime * 2f);
        var framesEarly = 0;
        // The limit ends the loop if Early is never cleared, so the test cannot hang.
        while (handOver.Early && framesEarly < 1000)
        {
            handOver.FrameTook(OnTime);
            framesEarly++;
        }

        Assert.InRange(framesEarly * OnTime, StageHandOver.HoldSeconds - OnTime, StageHandOver.HoldSeconds + OnTime);
    }

    [Fact]
    public void Another_late_frame_during_the_hold_starts_it_again()
    {
        var handOver = new StageHandOver(frameCap: 60);
        handOver.FrameTook(OnTime * 2f);
        // 250 frames last about 4.2 seconds, and both runs together about 8.3. The test can tell a
        // restarted hold from a continued one only while HoldSeconds lies between the two.
        for (var frame = 0; frame < 250; frame++)
        {
            handOver.FrameTook(OnTime);
        }
        handOver.FrameTook(OnTime * 2f);
        for (var frame = 0; frame < 250; frame++)
        {
            handOver.FrameTook(OnTime);
        }

        Assert.True(handOver.Early);
    }
}
