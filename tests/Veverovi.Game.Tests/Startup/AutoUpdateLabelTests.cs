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
        var cells = new GameObject("CellLabels").AddComponent<UserCellTextAutoUpdate>();
        cells.totalCellText = first ? NewLabel() : null;
        cells.perSecCellText = second ? NewLabel() : null;
        var diamonds = new GameObject("DiamondLabels").AddComponent<UserDiamondsTextAutoUpdate>();
        diamonds.totalDiamondsTextPro = first ? NewLabel() : null;
        diamonds.totalDiamondsText = second ? NewLabel() : null;
        _session.State.gameData.userDiamonds = 123;

        _session.Host.Step(FixedStep);

        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.NotEmpty(_session.View.totalUserCellsInText!);
        Assert.NotEmpty(_session.State.cellPerSecondInText);
        Assert.Equal(first ? _session.View.totalUserCellsInText : null, cells.totalCellText?.text);
        Assert.Equal(second ? _session.State.cellPerSecondInText : null, cells.perSecCellText?.text);
        Assert.Equal(first ? "123" : null, diamonds.totalDiamondsTextPro?.text);
        Assert.Equal(second ? "123" : null, diamonds.totalDiamondsText?.text);
    }

    [Fact]
    public void The_diamond_label_shows_a_diamond_purchase_within_one_fixed_step()
    {
        Constants.UNLOCK_CHARACTER_GEMS_COST[3] = 40;
        _session.State.gameData.userDiamonds = 100;
        var diamonds = new GameObject("DiamondLabels").AddComponent<UserDiamondsTextAutoUpdate>();
        diamonds.totalDiamondsText = NewLabel();
        _session.Host.Step(FixedStep);
        Assert.Equal("100", diamonds.totalDiamondsText.text);

        Assert.True(_session.Game.UnlockCharacter(3, isPremium: true));
        _session.Host.Step(FixedStep);

        Assert.Equal("60", diamonds.totalDiamondsText.text);
    }

    private static TextLabel NewLabel() => new GameObject("Label", typeof(RectTransform)).AddComponent<TextLabel>();

    public void Dispose() => _session.Dispose();
}
