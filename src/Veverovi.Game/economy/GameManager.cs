using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;
using Veverovi.Game.UI;

namespace Veverovi.Game.Economy;

/// <summary>
/// The game rules: production, buying and unlocking, upgrade effects, requirement texts, offline
/// checks, the prestige wipe and the saves on pause and quit. All state lives in <see cref="gameDatabase"/>;
/// screens and the balance simulator call these rules and never repeat them.
/// </summary>
public sealed class GameManager
{
    private const string PaintRequirementKey = "UnlocksAtAllMax";
    private const string RequirementKey = "UnlocksAt";
    private const string MetOpen = "<color=#FFFFFF>";
    private const string MetClose = "</color>";
    private const string RequirementSeparator = " | ";
    private const float LargeTapValue = 1e7f;
    private const float LargeTapFraction = 0.5f;
    private const float SingleSparkPlugFraction = 1f;
    private const float DoubleSparkPlugFraction = 1.5f;

    /// <summary>What the copy of the save kept at a full reset is called after.</summary>
    public const string ResetCopyLabel = "before-reset";

    private static GameManager? s_instance;
    private readonly IWallClock _wallClock;
    private DateTime? _warnedClockSetBackAt;

    public GameManager(GameDatabase gameDatabase, IWallClock wallClock)
    {
        this.gameDatabase = gameDatabase;
        _wallClock = wallClock;
        s_instance = this;
    }

    public static GameManager Instance => s_instance ?? throw new InvalidOperationException("No game manager has been created yet");

    public static bool HasInstance => s_instance is not null;

    /// <summary>Raised on resume when the player was away long enough and production has begun.</summary>
    public event Action? OfflineEarningsDue;

    public GameDatabase gameDatabase { get; }

    /// <summary>Cells per press chosen by the player: one of <see cref="Constants.cellAddMultiplayerArray"/>.</summary>
    public int cellAddMultiplier { get; set; } = 1;

    /// <summary>Set once the state is loaded; nothing is saved on pause or quit before.</summary>
    public bool isGameInitialized { get; set; }

    public bool isAdAvailable { get; set; }

    /// <summary>The production factor of this frame: prestige, speed boost and VIP pack together.</summary>
    public float TIME_SCALE_FOR_COIN { get; private set; } = 1f;

    private GameData gameData => gameDatabase.gameData;

    /// <summary>Loads a run and starts it at once, for a game without screens: the saved run, the press sizes and production.</summary>
    public void LoadGame()
    {
        LoadSavedRun();
        UpdateCellMultiplier(cellAddMultiplier);
        BeginPlay();
    }

    /// <summary>
    /// Reads the saved run, the one way every start goes: the notation, a prestige's carry-over, the records, the cell
    /// totals, the prestige record and every element; then repairs and opens statuses and reads the statistics, which
    /// count the finished characters of a save from before them.
    /// </summary>
    public void LoadSavedRun()
    {
        AmountNotationSetting.Load();
        gameDatabase.Init();
        gameDatabase.ApplyPrestigeCarryOver();
        gameDatabase.LoadGameData();
        gameDatabase.LoadUserTotalCells();
        gameDatabase.LoadUserLifeTimeCells();
        gameDatabase.LoadPrestige();
        gameDatabase.LoadElements();
        cellAddMultiplier = StoredCellMultiplier();
        LockElementsIfNotValidate();
        UnlockReadyElements();
        StatisticsRecorder.Load(gameDatabase);
    }

    /// <summary>Once the run is loaded and shown: production is computed and the run counts as started, so it is saved on pause and quit.</summary>
    public void BeginPlay()
    {
        CalCulateCellGenerationPerSecond();
        isGameInitialized = true;
    }

    public void CalCulateCellGenerationPerSecond()
    {
        decimal total = Constants.DEFAULT_UNIT_GENERAION_PER_SECOND;
        foreach (var part in gameDatabase.bodyParts)
        {
            float produced = part.data.cellsBoostPerUpgrade * part.data.currentTotalActiveCells;
            total = SaturatingDecimal.Add(total, SaturatingFloat.ToDecimal(produced));
        }

        gameDatabase.cellPerSecond = new Coin(total);
        gameDatabase.cellPerSecondInText = gameDatabase.cellPerSecond.ToStringInCurrancy();
    }

    /// <summary>
    /// Recomputes the production factor for this frame and runs the speed boost down. The frame in which
    /// the boost runs out still counts as boosted; the next one ends it.
    /// </summary>
    public float UpdateProductionFactor(float deltaTime)
    {
        var prestige = gameDatabase.prestigeData;
        if (gameData.timerFor2xValue > 0f)
        {
            TIME_SCALE_FOR_COIN = (Math.Max(prestige.previousPrestigeValue - 1f, 0f) + 2f) * gameData.vipPackSpeed;
            gameData.timerFor2xValue -= deltaTime;
        }
        else
        {
            TIME_SCALE_FOR_COIN = Math.Max(prestige.previousPrestigeValue, 1f) * gameData.vipPackSpeed;
            gameData.timerFor2xValue = 0f;
        }

        return TIME_SCALE_FOR_COIN;
    }

    /// <summary>One second of play: pays production times the factor, counts the second towards the prestige bonus and saves that record.</summary>
    public Coin PayOutOneSecond()
    {
        var income = Coin.SaturatingMultiply(gameDatabase.cellPerSecond, SaturatingFloat.ToDecimal(TIME_SCALE_FOR_COIN));
        AddToTotals(income);
        // Counts the income as earned as well.
        StatisticsRecorder.PlaySecond(income);
        gameDatabase.prestigeData.CountPlaySecond(Constants.PRESTIGE_TIME_LIMIT, Constants.PRESTIGE_VALUE_INCREMENT);
        gameDatabase.SavePrestige();
        return income;
    }

    /// <summary>Adds an earning or a grant to the spendable and the lifetime totals; both hold at the largest amount.</summary>
    public void Earn(Coin amount)
    {
        AddToTotals(amount);
        StatisticsRecorder.Earned(amount);
    }

    private void AddToTotals(Coin amount)
    {
        gameDatabase.totalUserCells = Coin.SaturatingAdd(gameDatabase.totalUserCells, amount);
        gameDatabase.lifetimeUserCells = Coin.SaturatingAdd(gameDatabase.lifetimeUserCells, amount);
    }

    /// <summary>A press of the spark plug: pays the tap value at once, outside the production factor, and saves both totals.</summary>
    public Coin TapSparkPlug()
    {
        var amount = new Coin(SaturatingFloat.ToDecimal(gameData.cellProductionOnTapOnHuman));
        Earn(amount);
        StatisticsRecorder.Pressed();
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveUserLifeTimeCells();
        return amount;
    }

    public bool IsHigherThenTotalCells(Coin coin) => coin.CompareTo(gameDatabase.totalUserCells) > 0;

    public void SubtractFromTotalUserCoin(Coin coin)
    {
        if (gameDatabase.totalUserCells >= coin)
        {
            gameDatabase.totalUserCells -= coin;
        }
    }

    /// <summary>The price of one press on the element: the current cell price times its press size, taken before any cell is added.</summary>
    public Coin GetPressCost(BodyPart part) =>
        IsMaxPress(part) ? part.data.PriceOfNextCells(part.cellAddMultiplier) : GetPressCost(part, part.cellAddMultiplier);

    /// <summary>True while the player's step is "max": each open element's press fills what the balance pays for.</summary>
    public bool IsBuyingMax => cellAddMultiplier == Constants.BuyMaxStep;

    /// <summary>In the "max" step every open element's press follows the balance again; other steps need no refresh.</summary>
    public void RefreshMaxPresses()
    {
        if (IsBuyingMax)
        {
            UpdateCellMultiplier(cellAddMultiplier);
        }
    }

    /// <summary>The price of a press of <paramref name="cells"/> cells: every cell at the price of the first.</summary>
    public static Coin GetPressCost(BodyPart part, int cells) => Coin.SaturatingMultiply(part.data.GetCurrentCost(), cells);

    /// <summary>How many cells one press adds for the player's multiplier: never more than are left.</summary>
    public static int PressSize(BodyPart part, int mul) => part.data.elementStatus switch
    {
        ElementStatus.LockedAndNeedToActivate => 1,
        ElementStatus.Completed => (int)part.data.cellmaxLimit,
        _ => Math.Min(mul, part.GetRemainingMeshCells()),
    };

    /// <summary>
    /// One press of an element's fill button. A press on an element that is not open, or that the player
    /// cannot pay, changes nothing. Returns how many cells were added.
    /// </summary>
    public int BuyCells(BodyPart part)
    {
        if (IsMaxPress(part))
        {
            part.cellAddMultiplier = MaxPressSize(part);
        }

        int count = Math.Min(part.cellAddMultiplier, part.GetRemainingMeshCells());
        var price = GetPressCost(part);
        if (part.data.elementStatus != ElementStatus.Unlocked || count <= 0 || IsHigherThenTotalCells(price))
        {
            return 0;
        }

        SubtractFromTotalUserCoin(price);
        for (int cell = 0; cell < count; cell++)
        {
            AddCell(part);
        }

        part.data.SaveData();
        if (CheckIsCompleted(part))
        {
            MaskAsCompleted(part);
            CountCharacterIfFinished(part.modelType);
        }

        CalCulateCellGenerationPerSecond();
        UpdateCellMultiplier(cellAddMultiplier);
        gameDatabase.SaveGameData();
        return count;
    }

    public void AddCell(BodyPart part)
    {
        part.data.currentTotalActiveCells += 1;
        if (part.bodyPartMeshView is not null)
        {
            part.bodyPartMeshView.CurrentActiveCells = part.data.currentTotalActiveCells;
            part.bodyPartMeshView.TotalCells = part.data.cellmaxLimit;
        }

        part.data.CalculateNextCost();
    }

    public bool IsEnoughCellsAvailableToActivate(BodyPart part) => gameDatabase.totalUserCells >= new Coin(part.data.activatePrice);

    /// <summary>Pays the activation price of an element that waits for it and opens it.</summary>
    public bool ActivateElement(BodyPart part)
    {
        if (part.data.elementStatus != ElementStatus.LockedAndNeedToActivate || !IsEnoughCellsAvailableToActivate(part))
        {
            return false;
        }

        SubtractFromTotalUserCoin(new Coin(part.data.activatePrice));
        part.data.elementStatus = ElementStatus.Unlocked;
        part.data.SaveData();
        return true;
    }

    public bool CheckIsCompleted(BodyPart part) => part.data.currentTotalActiveCells == part.data.cellmaxLimit;

    public void MaskAsCompleted(BodyPart part)
    {
        part.data.elementStatus = ElementStatus.Completed;
        part.data.SaveData();
    }

    /// <summary>True when every requirement counts enough cells in its element of the same character; none means open.</summary>
    public bool CheckElementUnlocked(BodyPart part) =>
        part.data.GetRequiredElementsToUnlock().All(requirement => IsMet(part.modelType, requirement));

    /// <summary>Opens every locked element whose requirements are met and saves it; returns those opened now, for the banners.</summary>
    public IReadOnlyList<BodyPart> UnlockReadyElements()
    {
        var opened = gameDatabase.bodyParts
            .Where(part => part.data.elementStatus == ElementStatus.Locked && CheckElementUnlocked(part))
            .ToList();
        foreach (var part in opened)
        {
            part.data.elementStatus = ElementStatus.Unlocked;
            part.data.SaveData();
        }

        return opened;
    }

    /// <summary>
    /// Start-up repair of statuses that contradict the saved cells: a completed element with room left
    /// reopens, a full open element completes, and an element whose requirements fail locks again.
    /// </summary>
    public void LockElementsIfNotValidate()
    {
        foreach (var part in gameDatabase.bodyParts)
        {
            var status = RepairedStatus(part);
            if (status != part.data.elementStatus)
            {
                part.data.elementStatus = status;
                part.data.SaveData();
            }
        }
    }

    public bool CheckElementPaintElement(BodyPart part, ElementType elementType) =>
        elementType == part.elementType && gameDatabase.GetBodyPart(part.modelType, elementType).data.currentTotalActiveCells >= 1;

    /// <summary>Sets every element's press size from the player's multiplier: never more cells than are left.</summary>
    public void UpdateCellMultiplier(int mul)
    {
        foreach (var part in gameDatabase.bodyParts)
        {
            part.cellAddMultiplier = mul == Constants.BuyMaxStep && part.data.elementStatus == ElementStatus.Unlocked
                ? MaxPressSize(part)
                : PressSize(part, mul);
        }
    }

    /// <summary>Cycles the player's multiplier to the next step (1, 10, 100, max, then 1 again) and remembers the choice.</summary>
    public int CycleCellMultiplier()
    {
        int next = (Array.IndexOf(Constants.cellAddMultiplayerArray, cellAddMultiplier) + 1) % Constants.cellAddMultiplayerArray.Length;
        cellAddMultiplier = Constants.cellAddMultiplayerArray[next];
        UpdateCellMultiplier(cellAddMultiplier);
        gameDatabase.SetCellAdMultiplierIndex(next);
        return cellAddMultiplier;
    }

    /// <summary>A research level multiplies its element's production per cell.</summary>
    public void ReflectUpgradeIntoGame(UpgradeData upgrade)
    {
        var part = gameDatabase.GetBodyPart(upgrade.modelType, upgrade.elementType);
        part.data.cellsBoostPerUpgrade *= 1f + upgrade.upgradeValue;
        part.data.SaveData();
    }

    /// <summary>A repeatable upgrade raises the tap value or an offline limit by its fraction, never past the cap.</summary>
    public void ReflectUpgradeIntoGame(RepeatableUpgradeData upgrade)
    {
        switch (upgrade.repeatableUpgradeTypes)
        {
            case RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP:
                RaiseTapValue(upgrade.upgradeValue);
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME:
                gameData.maxOfflineAllowedTimeInSecond = Math.Min(
                    gameData.maxOfflineAllowedTimeInSecond * (1f + upgrade.upgradeValue),
                    Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT);
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION:
                float share = gameData.maxOfflineEnergyUserCanGet;
                gameData.maxOfflineEnergyUserCanGet = Math.Min(
                    Math.Clamp(share + (share * upgrade.upgradeValue), 0f, 1f),
                    Constants.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT);
                break;
        }

        gameDatabase.SaveGameData();
    }

    /// <summary>
    /// The tap upgrade's step follows the tap value: +50 % from ten million on, otherwise +100 % or +150 %
    /// as the spark plug alternates between its single and double form. Sets it on the upgrade and returns it.
    /// </summary>
    public float RefreshTapUpgradeValue(RepeatableUpgradeData upgrade)
    {
        upgrade.upgradeValue = gameData.cellProductionOnTapOnHuman >= LargeTapValue ? LargeTapFraction
            : gameData.isSingleSparkPlug ? SingleSparkPlugFraction
            : DoubleSparkPlugFraction;
        return upgrade.upgradeValue;
    }

    /// <summary>
    /// Buys an upgrade with cells: a research level once, a repeatable one at its stored price, which then
    /// rises. Returns false, changing nothing, when it is not for sale or the player cannot pay.
    /// </summary>
    public bool BuyUpgradeWithCells(UpgradeData upgrade)
    {
        upgrade.PrepareForPurchase();
        if (!upgrade.CanBeBoughtWithCells || IsHigherThenTotalCells(upgrade.cost))
        {
            return false;
        }

        SubtractFromTotalUserCoin(upgrade.cost);
        upgrade.MarkBoughtWithCells();
        ApplyUpgrade(upgrade);
        return true;
    }

    /// <summary>Grants an upgrade for a watched video: a research level's video reward once, a repeatable one whose price still rises.</summary>
    public bool GrantUpgradeForVideo(UpgradeData upgrade)
    {
        if (upgrade is not RepeatableUpgradeData && upgrade.isUsedUsingAd)
        {
            return false;
        }

        upgrade.MarkGrantedForVideo();
        ApplyUpgrade(upgrade);
        return true;
    }

    /// <summary>The unlock requirements as rich text; requirements already met are drawn white.</summary>
    public string GenerateRequiredText(BodyPart part)
    {
        if (part.elementType == ElementType.PAINT)
        {
            return LanguageController.GetText(PaintRequirementKey);
        }

        var lines = part.data.GetRequiredElementsToUnlock().Select(requirement =>
        {
            bool met = IsMet(part.modelType, requirement);
            string name = LanguageController.GetText(ElementNameKey(part.modelType, requirement.elementType));
            return (met ? MetOpen : "") + requirement.requiredValue + " " + name + (met ? MetClose : "");
        });
        return LanguageController.GetText(RequirementKey) + string.Join(RequirementSeparator, lines);
    }

    /// <summary>The language key of an element's name.</summary>
    public static string ElementNameKey(ModelType modelType, ElementType elementType) => $"ET_{(int)modelType}_{(int)elementType}";

    public bool ShouldINeedToDisplayOfflineCellGeneration() => SecondsAway() >= Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;

    /// <summary>
    /// Seconds since the saved moment of leaving. A clock set back before that moment counts as no time away,
    /// so no earning for the time away can come out negative; the fault is logged.
    /// </summary>
    public double SecondsAway()
    {
        var away = gameDatabase.TimeSinceLeaving().TotalSeconds;
        if (away >= 0)
        {
            return away;
        }

        var left = gameDatabase.GetGameOfflineTime();
        if (left == _warnedClockSetBackAt)
        {
            return 0;
        }

        // Asked again for the same moment (at start, then on every return), the fault has been told already.
        _warnedClockSetBackAt = left;
        Log.Warning($"Save file {DataManager.Store.Location}: the moment of leaving {DataManager.DateTimeToString(left)} is " +
                    $"{TimeSpan.FromSeconds(-away):c} after the clock's {DataManager.DateTimeToString(_wallClock.Now)}; the clock was set back, so no time away is counted");
        return 0;
    }

    public bool IsOfflineCellGenerationUnlocked() =>
        gameDatabase.GetBodyPart(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells >= 1;

    /// <summary>Whether a character can be unlocked now: for diamonds when it has a diamond price, else for cells.</summary>
    public bool CheckUnlockButtonEnable(int index, bool isPremium)
    {
        if (index < 0 || index >= Constants.UNLOCK_CHARACTER_COST.Length || gameData.IsCharacterUnlocked(index))
        {
            return false;
        }

        return isPremium
            ? Constants.UNLOCK_CHARACTER_GEMS_COST[index] > 0 && gameData.userDiamonds >= Constants.UNLOCK_CHARACTER_GEMS_COST[index]
            : gameDatabase.totalUserCells >= new Coin(Constants.UNLOCK_CHARACTER_COST[index]);
    }

    /// <summary>Pays for a character and unlocks it; from the first unlock on, prestige is offered.</summary>
    public bool UnlockCharacter(int index, bool isPremium)
    {
        if (!CheckUnlockButtonEnable(index, isPremium))
        {
            return false;
        }

        if (isPremium)
        {
            gameData.SubtractDiamonds(Constants.UNLOCK_CHARACTER_GEMS_COST[index]);
        }
        else
        {
            SubtractFromTotalUserCoin(new Coin(Constants.UNLOCK_CHARACTER_COST[index]));
        }

        gameData.unlockCharacters[index] = 1;
        DataManager.SetInt(DataKeys.PrestigeStatus, 1);
        gameDatabase.SaveGameData();
        return true;
    }

    /// <summary>True when a prestige now would raise the lasting factor, that is when this run has earned a bonus.</summary>
    public bool CanPrestige() => gameDatabase.prestigeData.prestigeValue > 1f;

    /// <summary>
    /// Ends the run for a prestige: wipes it, moves the run's bonus into the lasting factor and starts the next
    /// run's record with the diamonds carried across, then writes all of it to disk in ONE save. A game killed
    /// before that save still has the old run and its bonus; killed after it, the new run with the raised factor.
    /// The caller then reloads the game.
    /// </summary>
    public bool ResetRunForPrestige()
    {
        if (!CanPrestige())
        {
            return false;
        }

        PrestigeData.currentSelectedVehicle = gameData.currentSelectedVehicle;
        PrestigeData.lastvehiclePart = gameData.lastvehiclePart;
        PrestigeData.userDiamonds = gameData.userDiamonds;
        ClearRun();
        gameDatabase.prestigeData.ApplyPrestigeReset();
        gameDatabase.SavePrestige();
        gameDatabase.StartNextRun(PrestigeData.userDiamonds);
        StatisticsRecorder.StartNextRun();
        PrestigeData.IsPrestigeUsed = true;
        // The wiped run must not be written back when this manager goes away with the old game.
        isGameInitialized = false;
        DataManager.Save();
        return true;
    }

    /// <summary>Deletes the run: cells, the main record, every element and upgrade; keeps prestige, settings and all else. Flushes.</summary>
    public void ClearGameDataForPrestige()
    {
        ClearRun();
        DataManager.Save();
    }

    /// <summary>The full reset: the run and the prestige record.</summary>
    public void ClearGameData()
    {
        gameDatabase.DeletePrestige();
        ClearGameDataForPrestige();
    }

    /// <summary>
    /// Starts the whole game afresh: every key goes except <paramref name="keptKeys"/> (consent answers, the chosen
    /// language), after the old save was kept as a copy beside the save. One save writes the new game, and this
    /// manager writes nothing more. Answers where the copy of the old save lies. When the copy cannot be written the
    /// exception leaves the game untouched.
    /// </summary>
    public string ResetWholeGame(IReadOnlyCollection<string> keptKeys)
    {
        var store = DataManager.Store;
        var kept = keptKeys.Where(store.HasKey).ToDictionary(key => key, store.Snapshot);
        string copy = store.KeepCopy(ResetCopyLabel) ?? "nothing (this save keeps no copies)";
        ClearRun();
        DataManager.DeleteAllData();
        StatisticsRecorder.Forget();
        foreach (var (key, value) in kept)
        {
            store.Restore(key, value);
        }

        isGameInitialized = false;
        DataManager.Save();
        Log.Info($"The game was reset; the previous save is kept as {copy}");
        return copy;
    }

    public void OnApplicationPause(bool paused)
    {
        if (!isGameInitialized)
        {
            return;
        }

        if (paused)
        {
            SaveForLeaving();
        }
        else if (ShouldINeedToDisplayOfflineCellGeneration() && IsOfflineCellGenerationUnlocked())
        {
            OfflineEarningsDue?.Invoke();
        }
    }

    /// <summary>Quitting, or the game going away: save the run and the moment of leaving.</summary>
    public void OnApplicationQuit()
    {
        if (isGameInitialized)
        {
            SaveForLeaving();
        }
    }

    private void SaveForLeaving()
    {
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveUserLifeTimeCells();
        gameDatabase.SaveGameData();
        gameDatabase.SetGameOfflineTime();
        DataManager.Save();
    }

    /// <summary>Deletes the run's keys and empties the run in memory too, so a stray save cannot write the old run back. No flush.</summary>
    private void ClearRun()
    {
        foreach (string key in GameDatabase.RunStateKeys)
        {
            DataManager.DeleteKey(key);
        }

        DataManager.DeleteKey(DataKeys.UserCellAddMultIndex);

        foreach (var part in gameDatabase.bodyParts)
        {
            part.data.ClearAllData();
        }

        gameDatabase.upgradeDatabase.ClearAllData();
        gameDatabase.totalUserCells = new Coin(Constants.DEFAULT_UNITS);
        gameDatabase.lifetimeUserCells = new Coin(Constants.DEFAULT_UNITS);
    }

    private void ApplyUpgrade(UpgradeData upgrade)
    {
        if (upgrade is RepeatableUpgradeData { repeatableUpgradeTypes: RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP } tap)
        {
            RefreshTapUpgradeValue(tap);
        }

        upgrade.ApplyTo(this);
        CalCulateCellGenerationPerSecond();
    }

    private void RaiseTapValue(float fraction)
    {
        float cap = Constants.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT;
        gameData.cellProductionOnTapOnHuman = Math.Min(gameData.cellProductionOnTapOnHuman * (1f + fraction), cap);
        gameData.sparkPlugUpateMax += 1;
        if (gameData.sparkPlugUpateMax >= 3)
        {
            gameData.isSingleSparkPlug = !gameData.isSingleSparkPlug;
        }
    }

    private bool IsMaxPress(BodyPart part) => IsBuyingMax && part.data.elementStatus == ElementStatus.Unlocked;

    /// <summary>As many cells as the balance pays for at their rising prices; at least one, so the row shows the next cell's price.</summary>
    private int MaxPressSize(BodyPart part) => Math.Max(1, part.data.AffordableCells(gameDatabase.totalUserCells));

    private void CountCharacterIfFinished(ModelType modelType)
    {
        if (gameDatabase.characterData[(int)modelType].baseValidations.All(element => element.elementStatus == ElementStatus.Completed))
        {
            StatisticsRecorder.CharacterFinished();
        }
    }

    private bool IsMet(ModelType modelType, RequiredElements requirement) =>
        gameDatabase.GetBodyPart(modelType, requirement.elementType).data.currentTotalActiveCells >= requirement.requiredValue;

    private ElementStatus RepairedStatus(BodyPart part)
    {
        var status = part.data.elementStatus;
        if (status == ElementStatus.Completed && part.GetRemainingMeshCells() > 0)
        {
            status = ElementStatus.Unlocked;
        }

        if (status == ElementStatus.Unlocked && part.GetRemainingMeshCells() == 0)
        {
            status = ElementStatus.Completed;
        }

        return CheckElementUnlocked(part) ? status : ElementStatus.Locked;
    }

    private int StoredCellMultiplier()
    {
        int index = gameDatabase.GetCellAdMultiplierIndex();
        var steps = Constants.cellAddMultiplayerArray;
        return index >= 0 && index < steps.Length ? steps[index] : steps[0];
    }
}
