using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Research;

/// <summary>
/// The research panel: the repeatable upgrades (the tap upgrade with its video twin), then for every element
/// one card walking through its research levels for cells and one card for a video. Cards of finished research
/// disappear; repeatable cards stay and show the maxed mark at their cap.
/// </summary>
public sealed class UpgradesScrollView : Behaviour
{
    public const float PassPeriod = 0.5f;
    private const float LargeTapValue = 1e7f;

    private readonly Parts _parts;
    private readonly List<UpgradeScrollViewElementView> _cellRows = [];
    private readonly List<UpgradeScrollViewElementView> _videoRows = [];

    public UpgradesScrollView(Parts parts) => _parts = parts;

    /// <summary>
    /// What the builder gives: the scrolling list's content the cards go into, where their icons come from, and how
    /// the player is told no video is ready (the gameplay screen's floater).
    /// </summary>
    public sealed record Parts(Transform contentTransform, GameIcons? icons, Action? showNoVideo);

    /// <summary>The cards bought with cells, in the order they are shown.</summary>
    public IReadOnlyList<UpgradeScrollViewElementView> listItemViewsForCell => _cellRows;

    /// <summary>The cards granted for a video, in the order they are shown.</summary>
    public IReadOnlyList<UpgradeScrollViewElementView> listItemViewsForAds => _videoRows;

    /// <summary>The tap upgrade's card for cells, shown while the studio has one spark plug.</summary>
    public GameObject? costSparkPlugObject { get; private set; }

    /// <summary>The tap upgrade's video twin, shown instead once the studio has more than one spark plug.</summary>
    public GameObject? adSparkPlugObject { get; private set; }

    /// <summary>Raised after every purchase, so the other panels redraw their gains and prices.</summary>
    public event Action? UpgradePurchased;

    private static GameManager gameManager => GameManager.Instance;
    private static GameData gameData => gameManager.gameDatabase.gameData;

    /// <summary>Builds one card per open upgrade, in the order the player reads them.</summary>
    public void UpgradePanelInitialize()
    {
        ClearRows();
        foreach (var upgrade in gameManager.gameDatabase.upgradeDatabase.repeatableUpgradeData.repeatableUpgrades)
        {
            AddRepeatableRows(upgrade);
        }

        foreach (var chain in gameManager.gameDatabase.upgradeDatabase.upgradeData)
        {
            AddResearchRows(chain);
        }

        RefreshUpgradeScrollViewUI();
    }

    /// <summary>Redraws every card, alternates the tap upgrade's two forms and applies the caps.</summary>
    public void RefreshUpgradeScrollViewUI()
    {
        var capped = _cellRows.Where(row => row.isRepeatable && ApplyCap((RepeatableUpgradeData)row.upgradeData))
            .Select(row => row.upgradeData)
            .ToHashSet();
        foreach (var row in _cellRows.Concat(_videoRows))
        {
            RefreshUpgradeItem(row);
            if (row.isRepeatable)
            {
                row.ShowMaxed(capped.Contains(row.upgradeData));
            }
        }

        costSparkPlugObject?.Show(gameData.isSingleSparkPlug);
        adSparkPlugObject?.Show(!gameData.isSingleSparkPlug);
        RefreshButtons();
    }

    /// <summary>Twice a second while the panel is shown: which cards are offered and which the player can pay.</summary>
    private void RefreshButtons()
    {
        var total = gameManager.gameDatabase.totalUserCells;
        foreach (var row in _cellRows)
        {
            DisableButtonIfUserDontHaveEnoughCoins(row, total);
        }

        bool videoReady = AdsManager.IsRewardedAdLoaded();
        foreach (var row in _videoRows)
        {
            row.DisplayButtonAsActive(videoReady);
        }
    }

    private void RefreshUpgradeItem(UpgradeScrollViewElementView row)
    {
        var data = row.upgradeData;
        if (data is RepeatableUpgradeData { repeatableUpgradeTypes: RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP } tap)
        {
            gameManager.RefreshTapUpgradeValue(tap);
        }

        row.DisplayAsUpgradeElement(data);
        if (data is RepeatableUpgradeData repeatable)
        {
            DescribeRepeatable(row, repeatable);
        }
        else
        {
            DescribeResearch(row, data);
        }
    }

    protected override void OnEnable()
    {
        if (_cellRows.Count > 0)
        {
            RefreshButtons();
        }

        InvokeRepeating(nameof(RefreshButtons), PassPeriod, PassPeriod);
    }

    protected override void OnDisable() => CancelInvoke(nameof(RefreshButtons));

    private static void DisableButtonIfUserDontHaveEnoughCoins(UpgradeScrollViewElementView row, Coin total) =>
        row.DisplayButtonAsActive(total >= row.upgradeData.cost);

    private void AddRepeatableRows(RepeatableUpgradeData upgrade)
    {
        var row = AddRow(UpgradeRowBuilder.BuildCellRow, upgrade, null, null, _cellRows);
        row.buttonView.onClick.AddListener(() => OnUpgradeButtonClicked(row));
        if (upgrade.repeatableUpgradeTypes != RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
        {
            return;
        }

        costSparkPlugObject = row.gameObject;
        var twin = AddRow(UpgradeRowBuilder.BuildVideoRow, upgrade, null, null, _videoRows);
        twin.buttonView.onClick.AddListener(() => OnUpgradeVideoButtonClicked(twin));
        adSparkPlugObject = twin.gameObject;
    }

    private void AddResearchRows(BaseUpgrade chain)
    {
        var first = chain.upgradeData[0];
        var bodyPart = gameManager.gameDatabase.GetBodyPart(first.modelType, first.elementType);
        if (chain.GetNextUpgrade() is { } next)
        {
            var row = AddRow(UpgradeRowBuilder.BuildCellRow, next, chain, bodyPart, _cellRows);
            // Named per element so a play script can buy its research by name.
            row.buttonView.name = $"Research-{first.modelType}-{first.elementType}";
            row.buttonView.onClick.AddListener(() => OnUpgradeButtonClicked(row));
        }

        var last = chain.upgradeData[^1];
        if (!last.isUsedUsingAd)
        {
            var videoRow = AddRow(UpgradeRowBuilder.BuildVideoRow, last, chain, bodyPart, _videoRows);
            videoRow.buttonView.onClick.AddListener(() => OnUpgradeVideoButtonClicked(videoRow));
        }
    }

    private T AddRow<T>(Func<Transform, GameIcons?, UpgradeData, BaseUpgrade?, BodyPart?, T> build, UpgradeData data, BaseUpgrade? chain, BodyPart? bodyPart,
        List<UpgradeScrollViewElementView> list)
        where T : UpgradeScrollViewElementView
    {
        var row = build(_parts.contentTransform, _parts.icons, data, chain, bodyPart);
        row.DisplayAsUpgradeElement(data);
        list.Add(row);
        return row;
    }

    /// <summary>A purchase with cells: a repeatable card stays for the next one, a research card walks to its next level.</summary>
    private void OnUpgradeButtonClicked(UpgradeScrollViewElementView row)
    {
        SoundController.PlaySound(SoundController.CarPartButton);
        EffectsUtil.ButtonClickEffect(row.buttonView.transform);
        var data = row.upgradeData;
        if (!gameManager.BuyUpgradeWithCells(data))
        {
            return;
        }

        if (row.baseUpgrade is { } chain)
        {
            AdvanceResearchRow(row, chain);
        }

        AfterPurchase();
    }

    private void AdvanceResearchRow(UpgradeScrollViewElementView row, BaseUpgrade chain)
    {
        if (chain.GetNextUpgrade() is { } next)
        {
            row.DisplayAsUpgradeElement(next);
            return;
        }

        RemoveRow(row, _cellRows);
    }

    /// <summary>A purchase with a video: without a ready video the floater says so, and a skipped video changes nothing.</summary>
    private void OnUpgradeVideoButtonClicked(UpgradeScrollViewElementView row)
    {
        if (!AdsManager.IsRewardedAdLoaded())
        {
            _parts.showNoVideo?.Invoke();
            return;
        }

        AnalyticsManager.LogEvent("Ad_Rewarded_Upgrade_Requested");
        AdsManager.ShowRewardedAd(success =>
        {
            if (success)
            {
                AnalyticsManager.LogEvent("Ad_Rewarded_Upgrade_Served");
                OnUpgradeADButtonClicked(row);
            }
        });
    }

    private void OnUpgradeADButtonClicked(UpgradeScrollViewElementView row)
    {
        SoundController.PlaySound(SoundController.CarPartButton);
        var data = row.upgradeData;
        if (!GrantForVideo(data))
        {
            return;
        }

        if (data is not RepeatableUpgradeData)
        {
            RemoveRow(row, _videoRows);
        }
        else if (!row.isDestroyed)
        {
            EffectsUtil.ButtonClickEffect(row.buttonView.transform);
        }

        AfterPurchase();
    }

    /// <summary>
    /// A research level watched for adds the fixed video bonus; the level keeps its authored effect for
    /// the player who later buys it with cells.
    /// </summary>
    private static bool GrantForVideo(UpgradeData data)
    {
        if (data is RepeatableUpgradeData)
        {
            return gameManager.GrantUpgradeForVideo(data);
        }

        float authored = data.upgradeValue;
        data.upgradeValue = Constants.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE;
        bool granted = gameManager.GrantUpgradeForVideo(data);
        data.upgradeValue = authored;
        return granted;
    }

    private void AfterPurchase()
    {
        gameManager.CalCulateCellGenerationPerSecond();
        if (!isDestroyed)
        {
            RefreshUpgradeScrollViewUI();
        }

        UpgradePurchased?.Invoke();
    }

    private static void RemoveRow(UpgradeScrollViewElementView row, List<UpgradeScrollViewElementView> list)
    {
        list.Remove(row);
        if (!row.isDestroyed)
        {
            row.buttonView.onClick.RemoveAllListeners();
            GameObject.Destroy(row.gameObject);
        }
    }

    private void ClearRows()
    {
        _cellRows.Clear();
        _videoRows.Clear();
        foreach (var child in _parts.contentTransform.children.ToList())
        {
            GameObject.Destroy(child.gameObject);
        }
    }

    private void DescribeRepeatable(UpgradeScrollViewElementView row, RepeatableUpgradeData upgrade)
    {
        switch (upgrade.repeatableUpgradeTypes)
        {
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION:
                row.DisplayText(LanguageController.GetText("CurrentOfflineLimit") + GameUtility.ToPercentage(gameData.maxOfflineEnergyUserCanGet * 100f));
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP:
                DescribeTapUpgrade(row);
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME:
                row.DisplayText(LanguageController.GetText("CurrentOfflineTimeLimit") + DurationText.HoursMinutesSeconds(gameData.maxOfflineAllowedTimeInSecond));
                break;
        }
    }

    /// <summary>The tap upgrade names the step it gives now: +50 % from ten million per tap on, else +100 % or +150 %.</summary>
    private static void DescribeTapUpgrade(UpgradeScrollViewElementView row)
    {
        string titleKey = gameData.cellProductionOnTapOnHuman >= LargeTapValue ? "ProductionBroadCast50"
            : gameData.isSingleSparkPlug ? "ProductionBroadCast100"
            : "ProductionBroadCast150";
        row.titleTextView.text = LanguageController.GetText(titleKey);
        var perTap = new Coin(SaturatingFloat.ToDecimal(gameData.cellProductionOnTapOnHuman));
        row.DisplayText(LanguageController.GetText("CurrentProduction") + perTap.ToStringInCurrancy());
    }

    private static void DescribeResearch(UpgradeScrollViewElementView row, UpgradeData level)
    {
        var part = gameManager.gameDatabase.GetBodyPart(level.modelType, level.elementType);
        var production = new Coin(SaturatingFloat.ToDecimal(part.data.cellsBoostPerUpgrade * part.data.currentTotalActiveCells));
        string element = LanguageController.GetText(GameManager.ElementNameKey(level.modelType, level.elementType));
        row.DisplayText(LanguageController.GetText("ProductionFrom") + " " + element + ": " + production.ToStringInCurrancy());
    }

    /// <summary>Whether a repeatable upgrade has reached its cap; a value past the cap is set back to it.</summary>
    private static bool ApplyCap(RepeatableUpgradeData upgrade)
    {
        switch (upgrade.repeatableUpgradeTypes)
        {
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME:
                return Cap(ref gameData.maxOfflineAllowedTimeInSecond, Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT);
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION:
                float share = gameData.maxOfflineEnergyUserCanGet;
                bool capped = Cap(ref share, Math.Clamp(Constants.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT, 0f, 1f));
                gameData.maxOfflineEnergyUserCanGet = share;
                return capped;
            case RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP:
                return Cap(ref gameData.cellProductionOnTapOnHuman, Constants.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT);
            default:
                return false;
        }
    }

    private static bool Cap(ref float value, float cap)
    {
        if (value < cap)
        {
            return false;
        }

        if (value != cap)
        {
            value = cap;
            gameManager.gameDatabase.SaveGameData();
        }

        return true;
    }
}
