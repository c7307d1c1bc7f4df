using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Game.Economy;

/// <summary>
/// The whole state of one run: every element of every character, the upgrades, the player's cells,
/// diamonds and settings record, the production rate and the prestige record, with their saves.
/// The rules live in <see cref="GameManager"/>.
/// </summary>
public sealed class GameDatabase
{
    /// <summary>The keys of a run's cells, main record and moment of leaving: what a new run starts without.</summary>
    public static readonly IReadOnlyList<string> RunStateKeys =
        [DataKeys.OfflineGameTime, DataKeys.OfflineGameTimeUtc, DataKeys.GameData, DataKeys.UserTotalCell, DataKeys.UserLifetimeCell];

    private readonly IWallClock _wallClock;
    private readonly Dictionary<ModelType, Dictionary<ElementType, BodyPart>> mapping = [];

    public GameDatabase(CharacterData[] characterData, UpgradeDatabase upgradeDatabase, IWallClock wallClock)
    {
        this.characterData = characterData;
        this.upgradeDatabase = upgradeDatabase;
        _wallClock = wallClock;
    }

    public CharacterData[] characterData { get; }
    public BodyPart[] bodyParts { get; private set; } = [];
    public UpgradeDatabase upgradeDatabase { get; }

    /// <summary>Production per second before the speed factors.</summary>
    public Coin cellPerSecond { get; set; }

    public string cellPerSecondInText { get; set; } = "";
    public GameData gameData { get; private set; } = new();
    public Coin totalUserCells { get; set; }

    /// <summary>Cells earned in this run; every earning adds to it and to <see cref="totalUserCells"/>.</summary>
    public Coin lifetimeUserCells { get; set; }

    public PrestigeData prestigeData { get; private set; } = new();

    /// <summary>Pairs every element with its view and builds the lookup by character and procedure, then readies the upgrades.</summary>
    public void Init()
    {
        mapping.Clear();
        foreach (var character in characterData)
        {
            foreach (var record in character.baseValidations)
            {
                AddToMapping(new BodyPart(record, FindView(character, record)));
            }
        }

        bodyParts = mapping.Values.SelectMany(parts => parts.Values).ToArray();
        upgradeDatabase.Init();
    }

    public BodyPart GetBodyPart(ModelType modelType, ElementType elementType)
    {
        if (!mapping.TryGetValue(modelType, out var parts))
        {
            throw new KeyNotFoundException("Key not found : " + modelType);
        }

        return parts.TryGetValue(elementType, out var part) ? part : throw new KeyNotFoundException("Key not found : " + elementType);
    }

    /// <summary>The elements of one character in their authored order.</summary>
    public IEnumerable<BodyPart> BodyPartsOf(ModelType modelType) =>
        mapping.TryGetValue(modelType, out var parts) ? parts.Values : [];

    /// <summary>Reads every element's saved progress and shows it on the element's view.</summary>
    public void LoadElements()
    {
        for (int index = 0; index < characterData.Length; index++)
        {
            foreach (var record in characterData[index].baseValidations)
            {
                record.Init((ModelType)index);
                record.LoadData();
            }
        }

        foreach (var part in bodyParts.Where(part => part.bodyPartMeshView is not null))
        {
            part.bodyPartMeshView!.CurrentActiveCells = part.data.currentTotalActiveCells;
            part.bodyPartMeshView.TotalCells = part.data.cellmaxLimit;
        }
    }

    /// <summary>The moment of leaving: in local wall time, as it has always been kept, and beside it in UTC.</summary>
    public void SetGameOfflineTime()
    {
        DataManager.SetDate(DataKeys.OfflineGameTime, _wallClock.Now);
        DataManager.SetUTime(DataKeys.OfflineGameTimeUtc, _wallClock.UtcNow);
    }

    public DateTime GetGameOfflineTime() => DataManager.GetDate(DataKeys.OfflineGameTime, _wallClock.Now);

    /// <summary>
    /// The time since leaving, measured from the UTC moment so a change of time zone between two sessions
    /// moves nothing; a save from before that moment was kept counts from its local moment.
    /// </summary>
    public TimeSpan TimeSinceLeaving() => DataManager.HasKey(DataKeys.OfflineGameTimeUtc)
        ? _wallClock.UtcNow - DataManager.GetUTime(DataKeys.OfflineGameTimeUtc, _wallClock.UtcNow)
        : _wallClock.Now - GetGameOfflineTime();

    public void SaveGameData() => DataManager.SetObject(DataKeys.GameData, gameData);

    /// <summary>
    /// Loads the main record; a missing one starts a new game, a damaged one is logged and starts a new
    /// game too. Then the record is repaired to fit the current configuration.
    /// </summary>
    public void LoadGameData()
    {
        gameData = ReadGameData() ?? NewGameData();
        RepairGameData();
        gameData.unlockCharacters[0] = 1;
        if (Constants.UNLOCK_FIRST_THREE_CHARACTERS)
        {
            gameData.UnlockFirstThreeCharacters();
        }
    }

    /// <summary>
    /// After a prestige the new run starts from a fresh record that keeps only the diamonds carried across.
    /// Does nothing when no prestige happened.
    /// </summary>
    public void ApplyPrestigeCarryOver()
    {
        if (!PrestigeData.IsPrestigeUsed)
        {
            return;
        }

        foreach (string key in RunStateKeys)
        {
            DataManager.DeleteKey(key);
        }

        LoadGameData();
        gameData.userDiamonds = PrestigeData.userDiamonds;
        SaveGameData();
        PrestigeData.IsPrestigeUsed = false;
    }

    /// <summary>
    /// Writes the next run's main record: a new game's record holding the diamonds carried across a prestige, so
    /// the save is a whole new run even before the game has reloaded.
    /// </summary>
    public void StartNextRun(int carriedDiamonds)
    {
        var next = NewGameData();
        next.userDiamonds = carriedDiamonds;
        DataManager.SetObject(DataKeys.GameData, next);
    }

    public void SavePrestige() => DataManager.SetRecord(DataKeys.Prestige, prestigeData);

    public void LoadPrestige() => prestigeData = ReadRecord(DataKeys.Prestige, () => new PrestigeData()) ?? new PrestigeData();

    public void DeletePrestige() => DataManager.DeleteKey(DataKeys.Prestige);

    public void SaveUserTotalCells() => DataManager.SetDecimal(DataKeys.UserTotalCell, totalUserCells.Value);

    public void LoadUserTotalCells() => totalUserCells = ReadCells(DataKeys.UserTotalCell);

    public void SaveUserLifeTimeCells() => DataManager.SetDecimal(DataKeys.UserLifetimeCell, lifetimeUserCells.Value);

    public void LoadUserLifeTimeCells() => lifetimeUserCells = ReadCells(DataKeys.UserLifetimeCell);

    public int GetCellAdMultiplierIndex() => DataManager.GetInt(DataKeys.UserCellAddMultIndex, 1);

    public void SetCellAdMultiplierIndex(int index) => DataManager.SetInt(DataKeys.UserCellAddMultIndex, index);

    private static IElementProgressView? FindView(CharacterData character, BaseValidation record)
    {
        var view = character.bodyPartMeshView.FirstOrDefault(candidate =>
            candidate.elementType == record.elementType && candidate.modelType == record.modelType);
        // A run without a presentation (tests, the simulator) has no views at all; only a gap among views is a fault.
        if (view is null && character.bodyPartMeshView.Count > 0)
        {
            Log.Warning("bodyPartMeshView missing : " + record.elementType);
        }

        return view;
    }

    private void AddToMapping(BodyPart part)
    {
        if (!mapping.TryGetValue(part.modelType, out var parts))
        {
            parts = [];
            mapping.Add(part.modelType, parts);
        }

        if (!parts.TryAdd(part.elementType, part))
        {
            Log.Error("Key Repeated " + part.modelType + " | " + part.elementType);
        }
    }

    private static GameData NewGameData() => new()
    {
        userDiamonds = Constants.DEFAULT_DIAMONDS,
        dailyRewardDay = 1,
        cellProductionOnTapOnHuman = Constants.DEFAULT_SPARKPLUG_VALUE,
    };

    private static GameData? ReadGameData() => ReadRecord(DataKeys.GameData, NewGameData);

    /// <summary>
    /// A saved cell amount; a negative one cannot come from play, so it is set aside under a kept name, logged,
    /// and the starting amount is used.
    /// </summary>
    private static Coin ReadCells(string key)
    {
        decimal cells = DataManager.GetDecimal(key, Constants.DEFAULT_UNITS);
        if (cells >= 0m)
        {
            return new Coin(cells);
        }

        string keptAs = DataManager.Store.SetAside(key);
        Log.Error($"Save file {DataManager.Store.Location}: \"{key}\" holds the negative amount {cells}; it was kept as \"{keptAs}\" and the starting amount is used");
        return new Coin(Constants.DEFAULT_UNITS);
    }

    /// <summary>
    /// A missing record reads as nothing. A record whose text is JSON of the record reads whole. One with fields
    /// that do not read keeps every field that does: the others take their starting values, the saved text is
    /// set aside under a kept name and one line names the fields reset. A record that is no JSON object at all
    /// (or no text) is set aside, logged once, and reads as nothing.
    /// </summary>
    private static T? ReadRecord<T>(string key, Func<T> fresh)
        where T : class, new()
    {
        if (!DataManager.HasKey(key))
        {
            return null;
        }

        string fault;
        Exception? exception = null;
        try
        {
            if (DataManager.GetString(key).Length > 0 && DataManager.GetObject<T>(key) is { } record)
            {
                return record;
            }

            fault = "it holds no record";
        }
        catch (Exception damage) when (damage is System.Text.Json.JsonException or FormatException or NotSupportedException or InvalidOperationException)
        {
            fault = damage.Message;
            exception = damage;
        }

        var reset = new List<string>();
        var repaired = DataManager.GetObjectFieldByField(key, fresh(), reset);
        string keptAs = DataManager.Store.SetAside(key);
        if (repaired is not null)
        {
            Log.Error($"Save file {DataManager.Store.Location}: the record \"{key}\" had fields that do not read ({string.Join(", ", reset)}); they start from their starting values, every other field was kept, and the saved text was kept as \"{keptAs}\"");
            return repaired;
        }

        Log.Error($"Save file {DataManager.Store.Location}: the record \"{key}\" is damaged ({fault}); it was kept as \"{keptAs}\" and a new record starts", exception);
        return null;
    }

    /// <summary>
    /// Counts and amounts no play can make (negative diamonds or spins, a tap value or offline limit that is not
    /// a positive number) would turn into negative grants: they go back to their starting values, in one log line.
    /// </summary>
    private bool RepairImpossibleAmounts()
    {
        var fresh = NewGameData();
        var repairs = new List<string>();
        if (gameData.userDiamonds < 0)
        {
            repairs.Add($"userDiamonds {gameData.userDiamonds}");
            gameData.userDiamonds = fresh.userDiamonds;
        }

        if (gameData.freeSpinCount < 0)
        {
            repairs.Add($"freeSpinCount {gameData.freeSpinCount}");
            gameData.freeSpinCount = fresh.freeSpinCount;
        }

        if (!(gameData.cellProductionOnTapOnHuman > 0f && float.IsFinite(gameData.cellProductionOnTapOnHuman)))
        {
            repairs.Add($"cellProductionOnTapOnHuman {gameData.cellProductionOnTapOnHuman}");
            gameData.cellProductionOnTapOnHuman = fresh.cellProductionOnTapOnHuman;
        }

        if (!(gameData.maxOfflineAllowedTimeInSecond >= 0f && float.IsFinite(gameData.maxOfflineAllowedTimeInSecond)))
        {
            repairs.Add($"maxOfflineAllowedTimeInSecond {gameData.maxOfflineAllowedTimeInSecond}");
            gameData.maxOfflineAllowedTimeInSecond = fresh.maxOfflineAllowedTimeInSecond;
        }

        if (repairs.Count > 0)
        {
            Log.Error($"Save file {DataManager.Store.Location}: the record \"{DataKeys.GameData}\" held impossible values ({string.Join(", ", repairs)}); they start again from their starting values");
        }

        return repairs.Count > 0;
    }

    private void RepairGameData()
    {
        int slots = Math.Max(Constants.UNLOCK_CHARACTER_COST.Length, GameData.CharacterSlots);
        bool repaired = false;
        if (gameData.unlockCharacters is null || gameData.unlockCharacters.Length < slots)
        {
            var old = gameData.unlockCharacters ?? [];
            gameData.unlockCharacters = [.. old, .. new int[slots - old.Length]];
            repaired = true;
        }

        if (gameData.dailyRewardDay <= 0)
        {
            gameData.dailyRewardDay = 1;
            repaired = true;
        }

        gameData.currentSelectedVehicle ??= "";
        gameData.lastvehiclePart ??= "";
        repaired |= RepairImpossibleAmounts();
        if (repaired)
        {
            SaveGameData();
        }
    }
}
