/*
 * Checks that the auto-updating cell and diamond labels copy the game's current values into
 * whichever text labels they were handed. A PlaySession supplies the state, view and host; each
 * test puts the updating components on new game objects, steps the host once and reads the label
 * texts back.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tests;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Tests.Startup;

public sealed class AutoUpdateLabelTests : IDisposable
{
    private const float FixedStep = 0.02f;
    private readonly PlaySession _session = new();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Present_labels_show_the_counts_after_one_fixed_step_and_absent_ones_are_skipped(bool first, bool second)
    {
        using var log = new LogCapture();
        // The two flags give each component all four mixes of present and absent labels, so
        // neither label can depend on the other being there.
        var (totalCells, perSecond) = (first ? NewLabel() : null, second ? NewLabel() : null);
        new GameObject("CellLabels").AddComponent(new UserCellTextAutoUpdate(totalCells, perSecond));
        var (diamondsPro, diamondsPlain) = (first ? NewLabel() : null, second ? NewLabel() : null);
        new GameObject("DiamondLabels").AddComponent(new UserDiamondsTextAutoUpdate(diamondsPro, diamondsPlain));
        _session.State.gameData.userDiamonds = 123;

        _session.Host.Step(FixedStep);

        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Error);
        // An empty source text would let a label that was never written pass the comparisons
        // below.
        Assert.NotEmpty(_session.View.totalUserCellsInText!);
        Assert.NotEmpty(_session.State.cellPerSecondInText);
        // For an absent label both sides are null, so the line then checks nothing; the absent
        // case rests on the error-free log above.
        Assert.Equal(first ? _session.View.totalUserCellsInText : null, totalCells?.text);
        Assert.Equal(second ? _session.State.cellPerSecondInText : null, perSecond?.text);
        Assert.Equal(first ? "123" : null, diamondsPro?.text);
        Assert.Equal(second ? "123" : null, diamondsPlain?.text);
    }

    [Fact]
    public void The_diamond_label_shows_a_diamond_purchase_within_one_fixed_step()
    {
        // The price is set here so the sums do not hang on configuration: 100 diamonds less 40
        // leaves the 60 expected at the end.
        Constants.UNLOCK_CHARACTER_GEMS_COST[3] = 40;
        _session.State.gameData.userDiamonds = 100;
        var diamonds = NewLabel();
        new GameObject("DiamondLabels").AddComponent(new UserDiamondsTextAutoUpdate(totalDiamondsTextPro: null, totalDiamondsText: diamonds));
        _session.Host.Step(FixedStep);
        Assert.Equal("100", diamonds.text);

        Assert.True(_session.Game.UnlockCharacter(3, isPremium: true));
        _session.Host.Step(FixedStep);

        Assert.Equal("60", diamonds.text);
    }

    private static TextLabel NewLabel() => new GameObject("Label", typeof(RectTransform)).AddComponent<TextLabel>();

    public void Dispose() => _session.Dispose();
}
