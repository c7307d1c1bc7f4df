/*
 * Checks the wheel at two levels: the weighted draw by itself, through
 * FortuneWheelManager.ChooseSector, and whole spins on the running screen. For a whole spin,
 * SpinOnto swaps the wheel's random source for one that lands on a chosen prize, taps the free
 * spin button and, unless told otherwise, runs until the prize has popped. The test then claims
 * the prize and compares balances. Prizes are named by reward index, which is not the sector's
 * position on the wheel, so SpinOnto looks the position up. The scripted ads are installed in the
 * static AdsManager and must be removed again in Dispose.
 */
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Rewards;
using Veverovi.Game.Rewards.Wheel;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.Services;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The spin wheel in the running game: what a spin costs, where the wheel stops and what each prize pays.</summary>
public sealed class SpinWheelTests : IDisposable
{
    /// <summary>
    /// Amounts by prize index, so prize 6 pays 5. What an amount counts depends on
    /// SpinWheelValues.KindOf: diamonds, seconds of boost, seconds of production or spins. The last
    /// test also expects Parse to fall back to this list.
    /// </summary>
    private static readonly int[] Values = [1, 15, 75, 2, 15, 45, 5, 60, 30, 3, 30, 2];
    private readonly PlaySession _session = new();
    private readonly ScriptedAds _ads = new();

    public SpinWheelTests() => AdsManager.Use(_ads);

    public void Dispose()
    {
        AdsManager.Use(null);
        _session.Dispose();
    }

    public static TheoryData<int> PrizeIndices => [.. Enumerable.Range(0, FortuneWheelSector.Count)];

    private static SpinScreenView screen => UIManager.GetScreen<SpinScreenView>();

    private GameData data => _session.State.gameData;

    [Fact]
    public void Over_many_seeded_draws_each_sector_comes_up_as_often_as_its_weight_says()
    {
        var sectors = PlaySession.Content.wheel;
        var counts = new int[sectors.Count];
        // A fixed seed makes the counts the same on each run, so the test cannot fail by chance.
        var random = new Random(1234);
        const int draws = 200_000;
        for (var i = 0; i < draws; i++)
        {
            counts[FortuneWheelManager.ChooseSector(sectors, random)]++;
        }

        // The draw runs from 1 to the total less one, so the last sector owns one value less than its weight.
        var values = sectors.Sum(sector => sector.Probability) - 1;
        for (var sector = 0; sector < sectors.Count; sector++)
        {
            var owned = sectors[sector].Probability - (sector == sectors.Count - 1 ? 1 : 0);
            // With 200,000 draws the standard deviation of a share is at most about 0.0011, so
            // 0.004 leaves room for noise yet catches a sector whose range is off by much.
            Assert.InRange(counts[sector] / (double)draws, owned / (double)values - 0.004, owned / (double)values + 0.004);
        }
    }

    /// <summary>
    /// Weights 0, 5, 0 leave the draws 1 to 4, which all belong to the middle sector. Totals of 0
    /// and 1 leave no value to draw, and the first sector is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 1, 0, 0 }, 0)]
    public void A_sector_of_weight_0_is_never_drawn_and_with_nothing_to_draw_the_first_wins(int[] weights, int only)
    {
        var sectors = weights.Select((weight, index) => new FortuneWheelSector(index, weight)).ToList();
        var random = new Random(3);

        Assert.All(Enumerable.Range(0, 500), _ => Assert.Equal(only, FortuneWheelManager.ChooseSector(sectors, random)));
    }

    [Theory]
    [MemberData(nameof(PrizeIndices))]
    public void Every_prize_pays_its_amount_and_the_wheel_stops_with_it_under_the_pointer(int prize)
    {
        data.userDiamonds = 0;
        data.timerFor2xValue = 0f;
        Open();
        var before = (diamonds: data.userDiamonds, spins: data.freeSpinCount);

        SpinOnto(prize);
        // Compares the sector the spin decided on with the one the drawn wheel has under its
        // pointer, so the picture and the payout cannot drift apart unnoticed.
        Assert.Equal(screen.wheel.finalSector, WheelFaceOf().SectorAtPointer());
        var kind = SpinWheelValues.KindOf(prize);
        // Spin prizes show no claim card, so there is nothing to press for them.
        Assert.Equal(kind != RewardType.Spin, screen.isPrizeShown);
        // Taken after the spin, so the cells produced while the wheel turned are not counted as
        // part of the prize.
        var beforeClaim = _session.State.totalUserCells.Value;
        if (kind != RewardType.Spin)
        {
            Press("Prize/Button-Claim");
        }

        // The spin itself used one free spin, so a prize of 3 spins leaves the count 2 higher than
        // before.
        var spent = 1;
        var paid = Values[prize];
        switch (kind)
        {
            case RewardType.Diamond:
                Assert.Equal(before.diamonds + paid, data.userDiamonds);
                Assert.Contains(_session.Analytics.events, e => e is { name: "Curreny_Sources", parameter: "Earn_Spin" } && e.value == paid.ToString());
                break;
            case RewardType.Speed:
                Assert.InRange(data.timerFor2xValue, paid - 0.5f, paid);
                break;
            case RewardType.TimeTravel:
                // The production of the prize's seconds, worked out at the claim; a second's payout may fall in between.
                var perSecond = _session.State.cellPerSecond.Value;
                Assert.True(perSecond > 0m);
                Assert.Equal(perSecond * paid, screen.cells.Value);
                // The upper bound allows for two ordinary one-second payouts while the press
                // settles.
                Assert.InRange(_session.State.totalUserCells.Value - beforeClaim, perSecond * paid, perSecond * (paid + 2));
                break;
            default:
                Assert.Equal(before.spins - spent + paid, data.freeSpinCount);
                break;
        }
        Assert.False(screen.isPrizeShown);
        // The saved count must match the one in memory, so the spin is not given back when the
        // game is loaded again.
        Assert.Equal(data.freeSpinCount, DataManager.GetObject<GameData>(DataKeys.GameData).freeSpinCount);
    }

    [Fact]
    public void The_video_double_pays_twice_the_prize_once()
    {
        _ads.ready = true;
        data.userDiamonds = 0;
        Open();
        SpinOnto(6);

        var button = Find("Prize/Button-ClaimVideo");
        // Prize 6 is worth 5, so the double pays 10. The second tap and the plain claim afterwards
        // must add nothing, and one video may be shown.
        _session.Tap(button);
        _session.Tap(button);
        Settle();
        Press("Prize/Button-Claim");

        Assert.Equal(10, data.userDiamonds);
        Assert.Equal(1, _ads.shown);
        Assert.False(screen.isPrizeShown);
    }

    [Fact]
    public void An_unfinished_video_leaves_the_single_claim()
    {
        _ads.ready = true;
        _ads.rewardEarned = false;
        data.userDiamonds = 0;
        Open();
        SpinOnto(6);

        Press("Prize/Button-ClaimVideo");
        Assert.True(screen.isPrizeShown);
        Press("Prize/Button-Claim");

        Assert.Equal(5, data.userDiamonds);
    }

    [Fact]
    public void With_no_free_spins_a_spin_costs_diamonds_and_without_them_nothing_turns()
    {
        // Set before Open, since the test expects the free button to be hidden as soon as the
        // screen is up.
        data.freeSpinCount = 0;
        data.userDiamonds = 9;
        Open();
        Assert.False(Find("Button-FreeSpin").gameObject.activeSelf);

        Press("Button-BuySpin");
        Assert.False(screen.wheel.isSpinning);
        Assert.Equal(9, data.userDiamonds);
        Assert.True(UIManager.GetScreen<PopupView>().IsScreenActive());
        UIManager.GetScreen<PopupView>().HidePopup();
        Settle();

        // A spin costs 10 diamonds: 9 was refused without a charge, while 12 leaves 2.
        data.userDiamonds = 12;
        Press("Button-BuySpin");
        Assert.True(screen.wheel.isSpinning);
        Assert.Equal(2, data.userDiamonds);
        Assert.Equal(2, DataManager.GetObject<GameData>(DataKeys.GameData).userDiamonds);
    }

    [Fact]
    public void The_screen_stays_while_the_wheel_turns_and_the_next_spin_starts_where_the_last_stopped()
    {
        data.freeSpinCount = 2;
        Open();
        Assert.Equal("2 Spins", FreeSpinText());

        // Left unfinished so that Escape arrives while the wheel is still turning.
        SpinOnto(0, finish: false);
        _session.Input.Key(Engine.Hosting.Key.Escape);
        Settle();
        Assert.True(screen.IsScreenActive());
        _session.Host.RunFor(FortuneWheelManager.SpinSeconds);
        Press("Prize/Button-Claim");
        var stoppedAt = WheelFaceOf().angle;
        Assert.Equal("1 Spin", FreeSpinText());

        SpinOnto(3, finish: false);
        _session.Host.Step();

        // After a single frame the wheel has barely moved. Starting again from zero, or from any
        // other angle, would fall outside this narrow range.
        Assert.InRange(WheelFaceOf().angle, stoppedAt, stoppedAt + 1f);
    }

    [Fact]
    public void A_video_spin_turns_the_wheel_only_for_a_finished_video()
    {
        data.freeSpinCount = 1;
        Open();
        // The scripted network has no video ready yet, so this press must not start a spin.
        Press("Button-WatchAdSpin");
        Assert.False(screen.wheel.isSpinning);

        _ads.ready = true;
        Press("Button-WatchAdSpin");

        Assert.True(screen.wheel.isSpinning);
        // The spin was paid for by the video, so the free one is still there.
        Assert.Equal(1, data.freeSpinCount);
        Assert.Contains("Ad_Rewarded_Spin_Served", _session.Analytics.Names);
    }

    /// <summary>
    /// The rows fail in different ways: too few amounts, a twelfth that is not a number, and an
    /// empty one between two dashes although the count is twelve.
    /// </summary>
    [Theory]
    [InlineData("1-2-3")]
    [InlineData("1-15-75-2-15-45-5-60-30-3-30-x")]
    [InlineData("1-15-75-2-15--45-5-60-30-3-30")]
    public void Wheel_values_that_are_not_twelve_whole_amounts_give_way_to_the_built_in_ones(string remote) =>
        Assert.Equal(Values, SpinWheelValues.Parse(remote));

    private void Open()
    {
        var chip = _session.View.hudChips.Single(chip => chip.opens == ScreenButton.Spin).chip;
        _session.Tap(chip);
        Settle();
        Assert.True(screen.IsScreenActive());
    }

    /// <summary>Spins with a free spin onto the sector paying <paramref name="prize"/>, by a draw that lands on it.</summary>
    private void SpinOnto(int prize, bool finish = true)
    {
        var sectors = screen.wheel.sectors;
        var sector = sectors.Select((each, index) => (each, index)).Single(pair => pair.each.RewardIndex == prize).index;
        // Adds the weights up to and including the wanted sector, which gives the last draw that
        // belongs to it. With weights 2, 3 and 4, the second sector gets 5; the third gets 9,
        // which the source clamps to 8, the highest draw.
        screen.wheel.random = new FixedDraw(sectors.Take(sector + 1).Sum(each => (long)each.Probability));
        // Without a free spin the button is hidden, so one is granted and the screen reopened to
        // bring the button back.
        if (data.freeSpinCount <= 0)
        {
            data.freeSpinCount = 1;
            Press("Button-Close");
            Open();
        }
        _session.Tap(Find("Button-FreeSpin"));
        Assert.True(screen.wheel.isSpinning);
        if (finish)
        {
            _session.Host.RunFor(FortuneWheelManager.SpinSeconds + SpinScreenView.PrizePopTime + 0.2f);
            Assert.False(screen.wheel.isSpinning);
        }
    }

    private static WheelFace WheelFaceOf() => screen.wheel.Circle;

    private string FreeSpinText() => Find("Button-FreeSpin").transform.Find("Text")!.GetComponent<Engine.UI.Text>()!.text;

    private void Press(string button)
    {
        _session.Tap(Find(button));
        Settle();
    }

    /// <summary>
    /// Looks in the card's body first, then on the card itself. Hidden buttons are found too, which
    /// the check on Button-FreeSpin relies on.
    /// </summary>
    private Button Find(string button) =>
        screen.transform.Find("SpinScreenViewContent/Card/Body/" + button)?.GetComponent<Button>()
        ?? screen.transform.Find("SpinScreenViewContent/Card/" + button)!.GetComponent<Button>()!;

    private void Settle()
    {
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.3f);
    }

    /// <summary>A source of chance whose whole-number draws are all one chosen value.</summary>
    private sealed class FixedDraw(long draw) : Random
    {
        /// <summary>
        /// Keeps the Random contract that the upper bound is exclusive. Inside this class the
        /// nested type hides the namespace's FixedDraw, which overrides Next(int) and would not
        /// steer this draw.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => Math.Clamp(draw, minValue, maxValue - 1);
    }
}
