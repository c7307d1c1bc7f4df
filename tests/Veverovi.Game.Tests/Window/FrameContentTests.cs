using Veverovi.Engine.Raylib;

namespace Veverovi.Game.Tests.Window;

/// <summary>The benchmark builds its comparable scene from the sentence the desktop logs, so the sentence must read back whole.</summary>
public class FrameContentTests
{
    [Fact]
    public void The_last_logged_frame_reads_back_as_it_was_written()
    {
        var first = new FrameContent(10, 1, 540, 576, 2, 100, 1, 50, 3, 12);
        var last = new FrameContent(24426, 16, 540, 576, 38, 421337, 14, 26982, 181, 16.7f);
        var log = $"[Info] {first.Sentence}\n[Info] something else\n[Info] {last.Sentence}\n";

        Assert.Equal(last, FrameContent.FindLast(log));
    }

    [Fact]
    public void A_log_without_the_sentence_has_no_frame_content()
    {
        Assert.Null(FrameContent.FindLast("[Info] Drew 10 frames in 1.000 s (10.0 per second)"));
    }
}
