using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.UI.UIScreenManager;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Startup;

/// <summary>
/// Keeps a screen's cell labels current on every fixed step: the total as the gameplay screen last wrote it
/// and the production per second. A screen may carry either label alone.
/// </summary>
public sealed class UserCellTextAutoUpdate : Behaviour
{
    private readonly TextLabel? totalCellText;
    private readonly TextLabel? perSecCellText;

    public UserCellTextAutoUpdate(TextLabel? totalCellText, TextLabel? perSecCellText)
    {
        this.totalCellText = totalCellText;
        this.perSecCellText = perSecCellText;
    }

    protected override void FixedUpdate()
    {
        if (perSecCellText is not null)
        {
            perSecCellText.text = GameManager.Instance.gameDatabase.cellPerSecondInText;
        }
        if (totalCellText is not null)
        {
            totalCellText.text = UIManager.GetScreen<GamePlayView>().totalUserCellsInText ?? "";
        }
    }
}
