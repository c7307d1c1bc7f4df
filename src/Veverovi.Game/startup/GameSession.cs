using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Startup;

/// <summary>Holds the run's rules and state for the game scene, and saves the run when the application pauses or quits.</summary>
public sealed class GameSession : Behaviour
{
    private readonly GameManager gameManager;

    public GameSession(GameManager gameManager) => this.gameManager = gameManager;

    protected override void OnApplicationPause(bool paused) => gameManager.OnApplicationPause(paused);

    protected override void OnApplicationQuit() => gameManager.OnApplicationQuit();

    // Leaving the scene without a prestige (a reload, the window closing) still keeps the run.
    protected override void OnDestroy() => gameManager.OnApplicationQuit();
}
