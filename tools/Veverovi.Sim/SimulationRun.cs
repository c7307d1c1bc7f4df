/*
 * Drives the game in steps of one simulated second, with a manual clock in place of real time. The
 * constructor installs a fresh in-memory store and that clock before it loads the first game; Play
 * then repeats PlayOneSecond until the configured hours are used up. Each step earns, unlocks,
 * buys, records and may prestige, which replaces the game object while total time, milestones and
 * samples carry on. Report reads the results afterwards.
 */
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Sim;

/// <summary>
/// Plays the shipped content second by second on the real rules: taps, greedy purchases, character
/// unlocks and prestiges, and records the milestones and production over time.
/// </summary>
internal sealed class SimulationRun
{
    /// <summary>
    /// Bounds the buying loop within one simulated second; further purchases wait for the next.
    /// </summary>
    private const int PurchasesPerSecondLimit = 200;

    /// <summary>
    /// Hours of total game time. They must stay ascending, because Play compares the clock with the
    /// head of the queue.
    /// </summary>
    private static readonly double[] SampleHours = [0.01, 0.1, 0.25, 0.5, 0.75, 1, 1.5, 2, 3, 4, 5, 6, 8, 10, 12, 16, 20, 24];

    private readonly SimulationSettings _settings;
    private readonly GameContent _content;
    private readonly ManualWallClock _clock = new(new DateTime(2025, 1, 1, 8, 0, 0, DateTimeKind.Utc));
    private readonly GreedyPlayer _player;
    /// <summary>
    /// Holds keys prefixed with the run number, which can recur in a later run, and the bare "first
    /// purchase", which is recorded once for all runs.
    /// </summary>
    private readonly HashSet<string> _seen = [];
    /// <summary>
    /// One entry per second of the current run, so Count is the run's age and index 299 is the
    /// production after second 300.
    /// </summary>
    private readonly List<decimal> _runProduction = [];
    private GameManager _game;
    private int _run = 1;
    private double _seconds;

    public SimulationRun(SimulationSettings settings, GameContent content)
    {
        _settings = settings;
        _content = content;
        _player = new GreedyPlayer(settings.TapsPerSecond);
        DataManager.Use(KeyValueStore.InMemory());
        DataManager.UseClock(_clock);
        _game = StartGame();
        StartLine = Report.StartLine(_game.gameDatabase);
    }

    /// <summary>What the first game of the run started with.</summary>
    public string StartLine { get; }

    public List<Milestone> Milestones { get; } = [];
    public List<ProductionSample> Samples { get; } = [];

    public void Play()
    {
        double end = _settings.Hours * 3600d;
        // Sample times beyond the end are dropped. With one hour, six remain, and the last is
        // taken at second 3600.
        var samples = new Queue<double>(SampleHours.Select(hours => hours * 3600d).Where(second => second <= end));
        while (_seconds < end)
        {
            PlayOneSecond();
            while (samples.Count > 0 && _seconds >= samples.Peek())
            {
                samples.Dequeue();
                Samples.Add(Sample());
            }
        }
    }

    private void PlayOneSecond()
    {
        // Income and both clocks come first, so this second's cells can be spent at once and
        // events carry its end time. Unlocks go before purchases and so have first call on the
        // cells. Production is stored after buying, because PrestigePaysOff reads the newest
        // entry.
        _player.Tap(_game);
        _game.UpdateProductionFactor(1f);
        _game.PayOutOneSecond();
        _seconds += 1d;
        _clock.Advance(TimeSpan.FromSeconds(1));
        UnlockAffordableCharacters();
        BuyWhatPaysBest();
        RecordProgress();
        _runProduction.Add(Production());
        if (PrestigePaysOff())
        {
            Prestige();
        }
    }

    /// <summary>
    /// Builds a new database from the content and takes nothing from the previous game object, so
    /// whatever outlasts a prestige has to arrive through LoadGame.
    /// </summary>
    private GameManager StartGame()
    {
        var game = new GameManager(
            new GameDatabase(_content.CreateCharacterData(), _content.CreateUpgradeDatabase(), _clock),
            _clock);
        game.LoadGame();
        return game;
    }

    private void UnlockAffordableCharacters()
    {
        // Starts at 1, so the first character is not unlocked here.
        for (int index = 1; index < _content.characters.Count; index++)
        {
            if (_game.UnlockCharacter(index, isPremium: false))
            {
                Record($"{_content.characters[index].name} unlocked");
                _game.UnlockReadyElements();
            }
        }
    }

    /// <summary>Buys while the best purchase is affordable.</summary>
    private void BuyWhatPaysBest()
    {
        for (int purchase = 0; purchase < PurchasesPerSecondLimit; purchase++)
        {
            var best = _player.BestOption(_game);
            // Stops when the best option is too dear instead of taking a cheaper one, which saves
            // the cells for it. Buy runs last, after the price check has passed.
            if (best is null || best.Price > _game.gameDatabase.totalUserCells.Value || !best.Buy())
            {
                return;
            }

            if (!_seen.Contains("first purchase"))
            {
                _seen.Add("first purchase");
                Record($"first purchase: {best.Name}");
            }

            _game.UnlockReadyElements();
        }
    }

    /// <summary>
    /// A restart with a factor of g times the present one regains this run's progress in about 1/g of its
    /// time and then goes g times faster. It pays off once production grew less than g-fold over that last
    /// stretch of the run, checked once a minute.
    /// </summary>
    private bool PrestigePaysOff()
    {
        var prestige = _game.gameDatabase.prestigeData;
        float gain = prestige.TotalAfterPrestige / prestige.previousPrestigeValue;
        if (_runProduction.Count % 60 != 0 || !_game.CanPrestige() || gain < _settings.MinimumPrestigeGain)
        {
            return false;
        }

        // With 600 seconds played and a gain of 2, catchUp is 300 and the comparison uses index
        // 299: prestige pays if production has less than doubled since second 300. At the default
        // minimum gain of 1.25, catchUp is at most 0.8 of Count, which keeps the index in range.
        int catchUp = (int)(_runProduction.Count / gain);
        decimal then = _runProduction[_runProduction.Count - 1 - catchUp];
        return _runProduction[^1] < then * (decimal)gain;
    }

    private void Prestige()
    {
        // Read before the reset, since the new factor comes from the game that replaces this one.
        // The milestone is recorded before _run rises, so it belongs to the run that ends.
        float before = _game.gameDatabase.prestigeData.previousPrestigeValue;
        _game.ResetRunForPrestige();
        _game = StartGame();
        _runProduction.Clear();
        Record($"prestige {_run}: factor {before:0.00}x to {_game.gameDatabase.prestigeData.previousPrestigeValue:0.00}x");
        _run++;
    }

    private void RecordProgress()
    {
        foreach (var character in _content.characters)
        {
            var parts = _game.gameDatabase.BodyPartsOf(character.modelType).ToList();
            // Single parts are reported in the first run; later runs list just the full makeovers,
            // once per run.
            if (_run == 1)
            {
                foreach (var part in parts.Where(part => part.data.elementStatus == ElementStatus.Completed))
                {
                    RecordOnce($"{character.name}: {part.elementType} completed");
                }
            }

            if (parts.All(part => part.data.elementStatus == ElementStatus.Completed))
            {
                RecordOnce($"{character.name} fully made over");
            }
        }
    }

    private void RecordOnce(string text)
    {
        string key = $"{_run}:{text}";
        // Progress is polled each second, so a completed part comes by again and again; Add
        // returns false for a known key.
        if (_seen.Add(key))
        {
            Record(text);
        }
    }

    private void Record(string text) => Milestones.Add(new Milestone(_seconds, _run == 1 ? text : $"run {_run}: {text}"));

    private decimal Production() => _game.gameDatabase.cellPerSecond.Value * (decimal)_game.TIME_SCALE_FOR_COIN;

    private ProductionSample Sample() => new(
        _seconds,
        Production(),
        (decimal)_game.gameDatabase.gameData.cellProductionOnTapOnHuman,
        _game.gameDatabase.totalUserCells.Value,
        _game.TIME_SCALE_FOR_COIN);
}
