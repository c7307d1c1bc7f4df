/*
 * Checks the comment bubbles and viewer count that run beside the game: bubble size, first
 * appearance, the saved place in each comment category, and reuse of bubbles that have gone. Some
 * tests let the feed work by itself over simulated time, others create bubbles directly to control
 * their text and lifetime. Bubbles() is the common yardstick: it lists just the visible ones in
 * stack order, so comparing lists checks order as well as presence.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.Live;

namespace Veverovi.Game.Tests.Gameplay.Live;

/// <summary>The broadcast dressing of the running game: comment bubbles, their order on disk and the viewer count.</summary>
public sealed class LiveStreamTests : IDisposable
{
    private readonly PlaySession _session = new();

    public LiveStreamTests() => _session.WaitUntilStarted();

    public void Dispose() => _session.Dispose();

    private LiveCommentFeed feed => _session.View.liveComments;

    /// <summary>
    /// Up to 20 characters the bubble keeps one height while the width grows from 350 to 425. One
    /// character more moves it to 500 wide and 181.75 high. An empty comment gets the same smallest
    /// size as one of 10.
    /// </summary>
    [Theory]
    [InlineData(10, 350f, 140f)]
    [InlineData(20, 425f, 140f)]
    [InlineData(21, 500f, 181.75f)]
    [InlineData(0, 350f, 140f)]
    public void A_bubble_is_sized_by_its_comment(int length, float width, float height)
    {
        var size = CommentBox.SizeFor(length);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void Before_the_boost_lesson_the_first_comment_waits_150_seconds_then_bubbles_come_and_go()
    {
        Assert.Empty(Bubbles());
        _session.Host.RunFor(LiveCommentFeed.FirstCommentBeforeBoostLesson - 1f);
        Assert.Empty(Bubbles());

        // Half a second past the waiting time; the check before it stopped one second short, so
        // the two enclose the moment.
        _session.Host.RunFor(1.5f);
        // Take(1) looks at the first bubble alone, so a second one arriving already would not fail
        // the test.
        var bubble = Assert.Single(Bubbles().Take(1));
        Assert.Contains(".", bubble.characterName);
        // The text must be the comment's wording, not a key such as Comment_ followed by more.
        Assert.DoesNotContain("Comment_", bubble.comment);

        // Runs past the bubble's lifetime, its hiding and a small margin. Newer bubbles may be
        // showing by then, so the test asks just for this one to be gone.
        _session.Host.RunFor(Constants.LC_COMMENT_BOX_LIFE_TIME_SECS.Y + CommentBox.HideSeconds + 0.2f);
        Assert.DoesNotContain(bubble, Bubbles());
    }

    [Fact]
    public void A_fresh_category_starts_at_its_second_line_and_one_at_its_last_line_wraps_to_the_first()
    {
        var last = (int)Constants.LC_COMMENT_COUNT_PER_TYPE[0];
        DataManager.SetInt(LiveCommentFeed.CommentPositionKey + 1, last);
        // A category with no saved position reads as 1. Its first comment moves it to 2, which is
        // why a fresh category is expected at 2.
        string Position(int category) => DataManager.GetInt(LiveCommentFeed.CommentPositionKey + category, 1).ToString();
        var firstSeen = new Dictionary<int, string>();
        // The test does not choose which category a comment comes from, so it keeps creating them
        // until category 1 has wrapped from its last line to 1, for at most 60 rounds.
        for (var round = 0; round < 60 && Position(1) != "1"; round++)
        {
            feed.CreateLiveCommentBox();
            foreach (var category in new[] { 2, 3 })
            {
                if (Position(category) != "1")
                {
                    // TryAdd keeps the first position seen after the start and ignores later ones,
                    // so further comments do not disturb the check.
                    firstSeen.TryAdd(category, Position(category));
                }
            }
        }

        Assert.Equal("1", Position(1));
        Assert.All(firstSeen.Values, position => Assert.Equal("2", position));
    }

    [Fact]
    public void The_viewer_count_drifts_and_never_goes_below_zero()
    {
        var counter = _session.View.GetComponentsInChildren<LiveViewerCountView>(includeInactive: true).Single();
        var start = counter.count;
        Assert.InRange(start, LiveViewerCountView.FewestAtStart, LiveViewerCountView.MostAtStart);
        var lowest = start;
        for (var second = 0; second < 120; second++)
        {
            _session.Host.RunFor(1f);
            // Sampled every second, because the final count alone would not reveal a dip below
            // zero along the way.
            lowest = MathF.Min(lowest, counter.count);
        }
        Assert.NotEqual(start, counter.count);
        Assert.True(lowest >= 0f);
    }

    [Fact]
    public void A_bubble_that_has_gone_comes_back_for_a_later_comment_at_the_end_of_the_stack_and_fully_grown()
    {
        var first = feed.CreateLiveCommentBox(Color.White, "Ana.Bell", "First!");
        // One second against ten for the other bubble, so after the wait the first has gone and
        // the second still shows.
        first.Display(1f);
        var second = feed.CreateLiveCommentBox(Color.White, "Ben.Cole", "So good");
        second.Display(10f);
        _session.Host.RunFor(1f + CommentBox.HideSeconds + 0.2f);
        Assert.Equal([second], Bubbles());

        var third = feed.CreateLiveCommentBox(Color.White, "Cat.Dunn", "Wow, look at that smile!");
        third.Display(10f);
        _session.Host.RunFor(CommentBox.PopSeconds + 0.1f);

        // The third comment must get the very object the first one used. That object stood before
        // the second in the stack and was last seen hiding, so it has to move to the end, take the
        // new name and text, and grow back to full scale.
        Assert.Same(first, third);
        Assert.Equal([second, third], Bubbles());
        Assert.Equal(("Cat.Dunn", "Wow, look at that smile!"), (third.characterName, third.comment));
        Assert.Equal(Vector3.One, third.transform.localScale);
        Assert.Equal(third.transform.parent!.childCount - 1, third.transform.GetSiblingIndex());
    }

    /// <summary>The bubbles on show, in the stack's order.</summary>
    private List<CommentBox> Bubbles() =>
        _session.View.GetComponentsInChildren<CommentBox>(includeInactive: true)
            .Where(box => !box.isDestroyed && box.gameObject.activeInHierarchy).ToList();
}
