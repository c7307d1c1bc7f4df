using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Tests.Economy;

/// <summary>A run on the shipped content over an in-memory store and a manual wall clock; puts the process-wide state back when disposed.</summary>
internal sealed class TestGame : IDisposable
{
    public static readonly GameContent Content = ContentLoader.Load();

    public TestGame(GameConfig? config = null)
    {
        Constants.RestoreStartValues();
        if (config is not null)
        {
            Constants.SetData(config);
        }

        ResetCarryOver();
        DataManager.Use(KeyValueStore.InMemory());
        DataManager.UseClock(Clock);
        Game = Start();
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    public GameManager Game { get; private set; }
    public GameDatabase State => Game.gameDatabase;

    /// <summary>Loads the game afresh from the store, as a restart or the reload after a prestige does.</summary>
    public GameManager Restart() => Game = Start();

    public BodyPart Part(ModelType model, ElementType element) => State.GetBodyPart(model, element);

    public BodyPart FirstElement => Part(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT);

    public void SetCells(decimal cells) => State.totalUserCells = new Coin(cells);

    /// <summary>Fills an open element to its limit with enough cells handed over for every press.</summary>
    public void Complete(BodyPart part)
    {
        Game.cellAddMultiplier = 100;
        Game.UpdateCellMultiplier(100);
        while (part.data.elementStatus == ElementStatus.Unlocked)
        {
            SetCells(GameManager.GetPressCost(part, part.cellAddMultiplier).Value);
            Assert.True(Game.BuyCells(part) > 0);
        }

        Game.UnlockReadyElements();
    }

    public void Dispose()
    {
        Constants.RestoreStartValues();
        ResetCarryOver();
    }

    private GameManager Start()
    {
        var game = new GameManager(new GameDatabase(Content.CreateCharacterData(), Content.CreateUpgradeDatabase(), Clock), Clock);
        game.LoadGame();
        return game;
    }

    private static void ResetCarryOver()
    {
        PrestigeData.IsPrestigeUsed = false;
        PrestigeData.userDiamonds = 0;
    }
}
