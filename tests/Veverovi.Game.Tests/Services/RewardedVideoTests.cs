/*
 * Asks for a video upgrade on the real research panel and follows it through the ads manager to
 * the desktop ad network's clip. Start must run first in each test, since it creates the network
 * and the panel and brings the game to a state where the video row exists. Tests then click that
 * row or call the ads manager directly, let time pass, and compare the element's boost with its
 * earlier value. The floater counter records the panel's callback for a video that is not
 * available.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Services;

/// <summary>A video research asked for on the real panel, played by the desktop's ad network through the ads manager.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// The extra tenth of a second puts the moment safely after loading rather than right on its
    /// edge.
    /// </summary>
    private const float AfterLoad = DesktopAdNetwork.LoadSeconds + 0.1f;

    private readonly GameplayFixture _screen = new();
    private int _floaters;
    private UpgradesScrollView _panel = null!;
    private DesktopAdNetwork _network = null!;

    public void Dispose() => _screen.Dispose();

    private BodyPart firstElement => _screen.test.FirstElement;
    private BaseUpgrade firstChain => _screen.test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT);

    private SponsoredClipView clip => _network.clip!;

    private void Start(AdFill fill)
    {
        AdsManager.Use(null);
        // The fixed seed makes the network's random choices the same in each run.
        _network = new DesktopAdNetwork(fill, null, new Random(7));
        AdsManager.Ensure(_network);
        _panel = ResearchPanelBuilder.Setup(_screen.Area("Research"), null, () => _floaters++);
        // Gives exactly the price of one unit, so the purchase below succeeds once with the
        // multiplier at 1.
        _screen.test.SetCells(GameManager.GetPressCost(firstElement, 1).Value);
        _screen.test.Game.cellAddMultiplier = 1;
        _screen.test.Game.UpdateCellMultiplier(1);
        Assert.Equal(1, _screen.test.Game.BuyCells(firstElement));
        // Waits for the longer of two things: the clip being loaded and the panel making its
        // periodic pass over the rows.
        _screen.host.RunFor(Math.Max(AfterLoad, UpgradesScrollView.PassPeriod));
    }

    private static void TryClose(SponsoredClipView view) => Assert.True(view.TryClose());

    private void AskForTheVideo() => _screen.Click(_panel.listItemViewsForAds.Single(row => row.baseUpgrade == firstChain).buttonView);

    [Fact]
    public void In_fill_mode_a_watched_clip_pays_exactly_once_and_then_leaves()
    {
        Start(AdFill.Always);
        var boost = firstElement.data.cellsBoostPerUpgrade;

        AskForTheVideo();
        Assert.True(clip.isPlaying);
        Assert.True(clip.IsScreenActive());
        _screen.host.RunFor(SponsoredClipView.RewardedSeconds + SponsoredClipView.EarnedShownSeconds + 0.5f);

        Assert.False(clip.isPlaying);
        Assert.False(clip.IsScreenActive());
        // The boost must grow by the video share exactly once; a second payment would push it
        // above this value.
        Assert.Equal(boost * (1f + Constants.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE), firstElement.data.cellsBoostPerUpgrade, 4);
        Assert.True(firstChain.upgradeData[^1].isUsedUsingAd);
        Assert.Equal(0, _floaters);
        Assert.False(AdsManager.Instance.isRewardedPending);
    }

    [Fact]
    public void In_no_fill_mode_the_floater_shows_and_nothing_is_paid()
    {
        Start(AdFill.Never);
        var boost = firstElement.data.cellsBoostPerUpgrade;
        // Two retry periods show that the network stays empty even after it has had time to ask
        // again.
        _screen.host.RunFor(DesktopAdNetwork.RetrySeconds * 2f, 0.25f);

        AskForTheVideo();

        Assert.Equal(1, _floaters);
        Assert.False(clip.isPlaying);
        Assert.Equal(boost, firstElement.data.cellsBoostPerUpgrade);
    }

    [Fact]
    public void Closing_the_clip_early_pays_nothing_and_answers_the_screen()
    {
        Start(AdFill.Always);
        var boost = firstElement.data.cellsBoostPerUpgrade;

        AskForTheVideo();
        _screen.host.RunFor(SponsoredClipView.RewardedSeconds / 2f);
        var close = clip.GetComponentsInChildren<Engine.UI.Button>().Single(button => button.name == "Button-CloseClip");
        _screen.Click(close);
        // Runs a full clip length after closing, so a payment that arrived late would still be
        // caught.
        _screen.host.RunFor(SponsoredClipView.RewardedSeconds);

        Assert.False(clip.isPlaying);
        Assert.Equal(boost, firstElement.data.cellsBoostPerUpgrade);
        Assert.False(firstChain.upgradeData[^1].isUsedUsingAd);
        Assert.False(AdsManager.Instance.isRewardedPending);
    }

    [Fact]
    public void Every_request_gets_exactly_one_answer_even_when_replaced_refused_or_cut_short_by_quitting()
    {
        Start(AdFill.Always);
        var answers = new List<(int request, bool earned)>();

        // The second request replaces the first, which is answered false, and is itself refused
        // because a clip is already up. Both answers arrive before the calls return.
        AdsManager.ShowRewardedAd(earned => answers.Add((1, earned)));
        AdsManager.ShowRewardedAd(earned => answers.Add((2, earned)));
        Assert.Equal([(1, false), (2, false)], answers);

        // The first clip was never watched: it closes unpaid when the player leaves it.
        TryClose(clip);
        _screen.host.RunFor(AfterLoad);
        AdsManager.ShowRewardedAd(earned => answers.Add((3, earned)));
        _screen.host.RunFor(1f);
        Assert.True(clip.isPlaying);
        // Quitting in the middle of the clip must still answer request 3, and with false.
        _screen.host.QuitNow();

        // Closing the first clip added no second answer for request 1, so the list holds one entry
        // per request.
        Assert.Equal([(1, false), (2, false), (3, false)], answers);
    }
}
