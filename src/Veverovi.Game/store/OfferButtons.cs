using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Store;

/// <summary>The gameplay screen's column buttons of the offers, once the game is up: shown while their offer runs, with its time left.</summary>
public static class OfferButtons
{
    /// <summary>The column buttons, or null while the game is still loading.</summary>
    public static ScreenButtonsView? Find() =>
        GameManager.HasInstance && GameManager.Instance.isGameInitialized ? UIManager.GetScreen<GamePlayView>().sparkPlug?.screenButtons : null;
}
