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

    public readonly List<UpgradeScrollViewElementView> listItemViewsForCell = [];
    public readonly List<UpgradeScrollViewElementView> listItemViewsForAds = [];
    public Transform? contentTransform;
    public GameObject? costSparkPlugObject;
    public GameObject? adSparkPlugObject;
    public GameIcons? icons;

    /// <summary>Tells the player no video is ready; the gameplay screen's floater.</summary>
    public Action? showNoVideo;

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
        var capped = listItemViewsForCell.Where(row => row.isRepeatable && ApplyCap((RepeatableUpgradeData)row.upgradeData!))
            .Select(row => row.upgradeData)
            .ToHashSet();
        foreach (var row in listItemViewsForCell.Concat(listItemViewsForAds))
        {
            RefreshUpgradeItem(row);
            if (row.isRepeatable)
            {
                row.ShowMaxed(capped.Contains(row.upgradeData));
            }
        }

        costSparkPlugObject?.Show(gameData.isSingleSparkPlug);
        adSparkPlugObject?.Show(!gameData.isSingleSparkPlug);
        Loop10PerSecond();
    }

    /// <summary>Twice a second while the panel is shown: which cards are offered and which the player can pay.</summary>
    public void Loop10PerSecond()
    {
        var total = gameManager.gameDatabase.totalUserCells;
        foreach (var row in listItemViewsForCell)
        {
            DisableButtonIfUserDontHaveEnoughCoins(row, total);
        }

        bool videoReady = AdsManager.IsRewardedAdLoaded();
        foreach (var row in listItemViewsForAds)
        {
            row.DisplayButtonAsActive(videoReady);
        }
    }

    public void RefreshUpgradeItem(UpgradeScrollViewElementView row)
    {
        var data = row.upgradeData!;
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
        if (listItemViewsForCell.Count > 0)
        {
            Loop10PerSecond();
        }

        InvokeRepeating(nameof(Loop10PerSecond), PassPeriod, PassPeriod);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Loop10PerSecond));

    private static void DisableButtonIfUserDontHaveEnoughCoins(UpgradeScrollViewElementView row, Coin total) =>
        row.DisplayButtonAsActive(total >= row.upgradeData!.cost);

    private void AddRepeatableRows(RepeatableUpgradeData upgrade)
    {
        var row = AddRow<UpgradeScrollViewElementUsingCell>(upgrade, null, listItemViewsForCell);
        row.buttonView!.onClick.AddListener(() => OnUpgradeButtonClicked(row));
        if (upgrade.repeatableUpgradeTypes != RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
        {
            return;
        }

        costSparkPlugObject = row.gameObject;
        var twin = AddRow<UpgradeScrollViewElementUsingADs>(upgrade, null, listItemViewsForAds);
        twin.buttonView!.onClick.AddListener(() => OnUpgradeVideoButtonClicked(twin));
        adSparkPlugObject = twin.gameObject;
    }

    private void AddResearchRows(BaseUpgrade chain)
    {
        var first = chain.upgradeData[0];
        var bodyPart = gameManager.gameDatabase.GetBodyPart(first.modelType, first.elementType);
        if (chain.GetNextUpgrade() is { } next)
        {
            var row = AddRow<UpgradeScrollViewElementUsingCell>(next, chain, listItemViewsForCell);
            row.bodyPart = bodyPart;
            // Named per element so a play script can buy its research by name.
            row.buttonView!.name = $"Research-{first.modelType}-{first.elementType}";
            row.buttonView.onClick.AddListener(() => OnUpgradeButtonClicked(row));
        }

        var last = chain.upgradeData[^1];
        if (!last.isUsedUsingAd)
        {
            var videoRow = AddRow<UpgradeScrollViewElementUsingADs>(last, chain, listItemViewsForAds);
            videoRow.bodyPart = bodyPart;
            videoRow.buttonView!.onClick.AddListener(() => OnUpgradeVideoButtonClicked(videoRow));
        }
    }

    private T AddRow<T>(UpgradeData data, BaseUpgrade? chain, List<UpgradeScrollViewElementView> list)
        where T : UpgradeScrollViewElementView
    {
        var row = UpgradeRowBuilder.Build<T>(contentTransform!, icons);
        row.baseUpgrade = chain;
        row.DisplayAsUpgradeElement(data);
        list.Add(row);
        return row;
    }

    /// <summary>A purchase with cells: a repeatable card stays for the next one, a research card walks to its next level.</summary>
    private void OnUpgradeButtonClicked(UpgradeScrollViewElementView row)
    {
        SoundController.PlaySound(SoundController.CarPartButton);
        EffectsUtil.ButtonClickEffect(row.buttonView!.transform);
        var data = row.upgradeData!;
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

        RemoveRow(row, listItemViewsForCell);
    }

    /// <summary>A purchase with a video: without a ready video the floater says so, and a skipped video changes nothing.</summary>
    private void OnUpgradeVideoButtonClicked(UpgradeScrollViewElementView row)
    {
        if (!AdsManager.IsRewardedAdLoaded())
        {
            showNoVideo?.Invoke();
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
        var data = row.upgradeData!;
        if (!GrantForVideo(data))
        {
            return;
        }

        if (data is not RepeatableUpgradeData)
        {
            RemoveRow(row, listItemViewsForAds);
        }
        else if (!row.isDestroyed)
        {
            EffectsUtil.ButtonClickEffect(row.buttonView!.transform);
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
            row.buttonView!.onClick.RemoveAllListeners();
            GameObject.Destroy(row.gameObject);
        }
    }

    private void ClearRows()
    {
        listItemViewsForCell.Clear();
        listItemViewsForAds.Clear();
        foreach (var child in contentTransform!.children.ToList())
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
        row.titleTextView!.text = LanguageController.GetText(titleKey);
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
