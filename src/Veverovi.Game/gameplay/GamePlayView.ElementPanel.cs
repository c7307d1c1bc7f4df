/*
 * Runs the element rows from loaded progress to a finished character. OrgansPanelInitialize binds
 * each row to its BodyPart, and RefreshOrgansScrollItemView then redraws it from the status stored
 * there, with DrawStatus attaching the press handler that fits. A press changes the data through
 * gameManager first; the handler then records the selection, saves and refreshes, so rows follow
 * the data and do not hold progress of their own. The characters' faces and the unlock banner
 * react to the same data.
 */
using System.Collections;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay;

/// <summary>The element panels: building the rows, drawing each status, activation and the fill press.</summary>
public sealed partial class GamePlayView
{
    private const float UnlockBarSeconds = 3.5f;
    /// <summary>
    /// The banner is on the move for 0.8 + 3 + 0.8 = 4.6 seconds, about a second longer than the
    /// row's highlight.
    /// </summary>
    private const float BannerStaySeconds = 3f;
    private const float BannerGlideSeconds = 0.8f;

    /// <summary>How many of a character's elements, counted from its last, must be full for it to smile.</summary>
    private const int SmileElements = 4;

    /// <summary>A met requirement reads in the dark text colour beside its tick; an open one stays in the locked grey.</summary>
    private static readonly string MetOpen = $"<color=#{Palette.Text.R8:X2}{Palette.Text.G8:X2}{Palette.Text.B8:X2}>";
    /// <summary>
    /// Closes the tag that MetOpen starts; RequirementLine has to use both or neither.
    /// </summary>
    private const string MetClose = "</color>";

    /// <summary>
    /// Maps a character's tag to a key that serves twice: as the name of the analytics event and as
    /// the stored flag that it was sent. Changing a key would therefore send the event again.
    /// </summary>
    private static readonly Dictionary<string, string> FirstResearchEvents = new()
    {
        ["sedan"] = DataKeys.Character1FirstResearch,
        ["sports_car"] = DataKeys.Character2FirstResearch,
        ["motorcycle"] = DataKeys.Character3FirstResearch,
        ["shin"] = DataKeys.Character4FirstResearch,
        ["starr"] = DataKeys.Character5FirstResearch,
    };

    /// <summary>Builds every character's rows and draws every element's loaded progress into them.</summary>
    private void OrgansPanelInitialize()
    {
        foreach (var panel in charactersScrollView)
        {
            // Has to come first, since it makes the rows that listItemViews returns. Row j and
            // element type j belong together.
            panel.Setup();
            for (var j = 0; j < panel.elementTypes.Count; j++)
            {
                InitializeRow(panel.listItemViews[j], gameDatabase.GetBodyPart(panel.modelType, panel.elementTypes[j]));
            }
        }
    }

    /// <summary>Redraws the prices and gains of a row; rebuilds its layout only when its status changed or when forced.</summary>
    public void RefreshOrgansScrollItemView(ScrollViewElementItemView row, bool forceUpdate)
    {
        var bodyPart = row.bodyPart;
        var data = bodyPart.data;
        // Runs before the early return because the price and gain can change while the status
        // stays the same.
        WritePressTexts(row);
        if (data.elementStatus == row.ViewElementStatus && !forceUpdate)
        {
            return;
        }
        // The view takes on the new layout first; DrawStatus then fills in the texts and the
        // button for it.
        row.DisplayAs(data.elementStatus);
        row.rangeTextView.text = data.currentTotalActiveCells + "/" + data.cellmaxLimit;
        row.rangeFillBar.fillAmount = data.currentProgress;
        DrawStatus(row, bodyPart);
    }

    /// <summary>What one press of the row buys now: its price, its cells and the production they add.</summary>
    private void WritePressTexts(ScrollViewElementItemView row)
    {
        var bodyPart = row.bodyPart;
        row.buttionSmallTextView.text = gameManager.GetPressCost(bodyPart).ToStringInCurrancy();
        row.buttonLargeTextView.text = "+" + CurrancyConvertor.ToCurrencyFormat(bodyPart.cellAddMultiplier);
        // Multiplies the production of one cell by the cells a press adds: a boost of 2 with 10
        // cells per press gives 20. The saturating multiply keeps a huge product from overflowing.
        var gain = Coin.SaturatingMultiply(new Coin((decimal)bodyPart.data.cellsBoostPerUpgrade), bodyPart.cellAddMultiplier);
        row.subtitleTextView.text = "+" + gain.ToStringInCurrancy() + " <size=35>/" + LanguageController.GetText("SecondShortSmall") + "</size>";
    }

    /// <summary>An open element's button can be pressed exactly when the player can pay the press.</summary>
    private void DisableButtonIfUserDontHaveEnoughCoins(ScrollViewElementItemView row)
    {
        var bodyPart = row.bodyPart;
        // The other statuses are left alone, because DrawStatus has already opened or closed their
        // buttons.
        if (bodyPart.data.elementStatus == ElementStatus.Unlocked)
        {
            row.buttonView.interactable = !gameManager.IsHigherThenTotalCells(gameManager.GetPressCost(bodyPart));
        }
    }

    private void OnActivateButtonClicked(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        // A refused activation leaves the row as it is. After a successful one no force is needed,
        // since the refresh itself notices the changed status.
        if (gameManager.ActivateElement(bodyPart))
        {
            RefreshOrgansScrollItemView(row, false);
        }
    }

    /// <summary>The fill press: pays the press, adds its cells, saves, completes, recomputes production and moves the look.</summary>
    private void OnCellAddButtonClicked(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        // Comes before RecordSelectionAfterPress, which overwrites the tag read here.
        FireFirstResearchAnaylitcsEvent(gameData.currentSelectedVehicle);
        MakeOverCurrentlyApplying(bodyPart.elementType);
        uiEffects.DoSparkParticles(row.cellImageInButton.rectTransform.canvasRect.Center);
        SoundController.PlaySound(SoundController.CarPartButton);
        HapticsController.LowHapticImpact();
        // Returns how many cells were bought. At 0 the press ends with its sparks and sound, and
        // nothing is recorded, saved or redrawn.
        var added = gameManager.BuyCells(bodyPart);
        if (added == 0)
        {
            return;
        }
        EffectsUtil.ButtonClickEffect(row.buttonView.transform);
        EffectsUtil.ButtonClickEffect(row.largeImageView.transform);
        uiEffects.DoCostTextEffectForButtonClick("+" + CurrancyConvertor.ToCurrencyFormat(added), row.buttonView.GetComponent<Engine.UI.Graphic>()!.rectTransform.canvasRect.Center);
        // Checked after the purchase, so that it sees the new cell count.
        if (Tutorial.TutorialProgress.IsFirstFillReached(bodyPart.data))
        {
            CompleteCarTutorial();
        }
        RecordSelectionAfterPress(bodyPart.elementType);
        // The purchase may have filled the element. The selection is then recorded again from the
        // visible panel, which replaces the one just derived from the element's name.
        if (bodyPart.data.elementStatus == ElementStatus.Completed)
        {
            RecordSelectionOnCompletion(bodyPart.elementType);
            checkCharacterComplete(bodyPart.modelType);
        }
        // Saves after the selection is recorded, so the tag and part name go out with the new
        // progress.
        gameDatabase.SaveGameData();
        RefreshWholeUI(true);
        Loop10PerSecond();
        (bodyPart.bodyPartMeshView as ModelPartMeshView)?.UpdateProgress();
        AnalyticsManager.Research();
        // Set last, after the refreshes, so the bar ends on the element's exact progress.
        row.rangeFillBar.fillAmount = bodyPart.data.currentProgress;
    }

    /// <summary>
    /// Gives the screen the face of the character in <paramref name="slot"/> once its look is installed. A look is installed
    /// when its character first comes on stage, after the switch that checked for a finished makeover: a character
    /// finished in an earlier session smiles from the start.
    /// </summary>
    public void AttachFace(int slot, ICharacterFace? face)
    {
        // A slot beyond the array is ignored. A null face is accepted and clears the slot; the
        // check that follows then has nothing to make smile.
        if (slot < _faces.Length)
        {
            _faces[slot] = face;
            checkCharacterComplete((ModelType)slot);
        }
    }

    /// <summary>A character whose last four elements are full smiles.</summary>
    private void checkCharacterComplete(ModelType modelType)
    {
        // The character's number indexes both the records and the faces. The count is tested
        // because All is true for an empty list, which would make a character without elements
        // smile. With six records the last four are tested; with three, all three are.
        var records = gameDatabase.characterData[(int)modelType].baseValidations;
        if (records.Count > 0 && records.TakeLast(SmileElements).All(record => record.currentProgress >= 1f))
        {
            _faces[(int)modelType]?.ActiveSmile();
        }
    }

    /// <summary>Reports a character's first research once per install, named by the selected character's tag.</summary>
    private static void FireFirstResearchAnaylitcsEvent(string character)
    {
        // The null tag is replaced because a Dictionary throws on a null key. A tag missing from
        // the table, or one whose flag is already set, ends here.
        if (!FirstResearchEvents.TryGetValue(character ?? "", out var eventName) || DataManager.GetInt(eventName) != 0)
        {
            return;
        }
        AnalyticsManager.LogEvent(eventName);
        // Saved at once, so the flag outlives this session and the event is not repeated in the
        // next.
        DataManager.SetInt(eventName, 1);
        DataManager.Save();
    }

    private void InitializeRow(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        var data = bodyPart.data;
        // A missing mesh is only logged; the row is still set up, and the fill press skips the
        // mesh update when there is none.
        if (bodyPart.bodyPartMeshView is null)
        {
            Engine.Diagnostics.Log.Error("bodyPartMeshView : " + bodyPart.elementType);
        }
        WriteRowTexts(row, bodyPart);
        row.rangeFillBar.fillAmount = data.currentProgress;
        // Must precede the refresh, which reads its BodyPart from the row.
        row.Bind(bodyPart);
        row.largeImageView.sprite = icons.ForElement(bodyPart.elementType);
        // Forced, because a fresh row may already report the status it is about to be given and
        // would otherwise stay undrawn.
        RefreshOrgansScrollItemView(row, true);
    }

    private static void WriteRowTexts(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        // These texts do not depend on the status, so they are written once here and a later
        // refresh leaves them alone.
        row.titleTextView.text = LanguageController.GetText(GameManager.ElementNameKey(bodyPart.modelType, bodyPart.elementType));
        row.descriptionTextView.text = LanguageController.GetText(bodyPart.data.descriptionText);
        row.maxedLabel.text = LanguageController.GetText("Maxed");
    }

    private void DrawStatus(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        // Each case settles the button, so no handler from an earlier status survives the redraw.
        switch (bodyPart.data.elementStatus)
        {
            case ElementStatus.Locked:
                row.buttionSmallTextView.text = "";
                DrawRequirements(row, bodyPart);
                row.unlockDescriptionText.text = gameManager.GenerateRequiredText(bodyPart);
                CloseButton(row);
                break;
            case ElementStatus.Completed:
                CloseButton(row);
                break;
            case ElementStatus.Unlocked:
                // The handler keeps this row and element, so a press acts on them whatever panel
                // is open by then.
                OpenButton(row, () => OnCellAddButtonClicked(row, bodyPart));
                break;
            case ElementStatus.LockedAndNeedToActivate:
                var price = new Coin(bodyPart.data.activatePrice).ToStringInCurrancy();
                row.activationPriceText.text = price;
                // Uses Replace rather than string.Format, so a translation without the
                // placeholder, or with other braces, does not throw.
                row.unlockDescriptionText.text = LanguageController.GetText("ActivationCost").Replace("{0}", price, StringComparison.Ordinal);
                row.unlockDescriptionText.Show(true);
                OpenButton(row, () => OnActivateButtonClicked(row, bodyPart));
                break;
        }
    }

    private static void CloseButton(ScrollViewElementItemView row)
    {
        row.buttonView.interactable = false;
        row.buttonDisableImage.Show(true);
        // Drops the handler as well, so a closed row does nothing even if its button is made
        // interactable again.
        row.buttonView.onClick.RemoveAllListeners();
    }

    private static void OpenButton(ScrollViewElementItemView row, Action onPress)
    {
        row.buttonView.interactable = true;
        row.buttonDisableImage.Show(false);
        // Clears first because an open row can be redrawn many times; otherwise handlers would
        // pile up and one press would buy several times. Whether the player can pay is not
        // considered here but in DisableButtonIfUserDontHaveEnoughCoins.
        row.buttonView.onClick.RemoveAllListeners();
        row.buttonView.onClick.AddListener(onPress);
    }

    private void DrawRequirements(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        var requirements = bodyPart.data.GetRequiredElementsToUnlock();
        for (var k = 0; k < ScrollViewElementItemView.RequirementLines; k++)
        {
            var shown = k < requirements.Count;
            row.discriptionTexts[k].Show(shown);
            row.discriptionImages[k].Show(shown && IsMet(bodyPart, requirements[k]));
            if (shown)
            {
                row.discriptionTexts[k].text = RequirementLine(bodyPart, requirements[k]);
            }
        }
    }

    private string RequirementLine(BodyPart bodyPart, RequiredElements requirement)
    {
        var line = requirement.requiredValue + " " + LanguageController.GetText(GameManager.ElementNameKey(bodyPart.modelType, requirement.elementType));
        return IsMet(bodyPart, requirement) ? MetOpen + line + MetClose : line;
    }

    /// <summary>
    /// Looks at the same character's element and counts its active cells. Reaching the value is
    /// enough: 25 cells meet a requirement of 25, 24 do not.
    /// </summary>
    private bool IsMet(BodyPart bodyPart, RequiredElements requirement) =>
        gameDatabase.GetBodyPart(bodyPart.modelType, requirement.elementType).data.currentTotalActiveCells >= requirement.requiredValue;

    private void AnnounceUnlock(ScrollViewElementItemView row, BodyPart bodyPart)
    {
        // Changes only the data; the row keeps its old look until it is next refreshed.
        bodyPart.data.elementStatus = ElementStatus.Unlocked;
        unlockedElementView.text = LanguageController.GetText(GameManager.ElementNameKey(bodyPart.modelType, bodyPart.elementType))
                                    + " " + LanguageController.GetText("Unlocked");
        EventsManager.FireElementUnlockEvent((int)bodyPart.elementType + (int)bodyPart.modelType);
        GlideBanner();
        StartCoroutine(DisableImageUnlockBar(row.barImageUnlockBar));
        bodyPart.data.SaveData();
        // Both numbers are counted from 1 here: character 0 with element 2 is reported as
        // Level_1_3.
        FacebookManager.LogAchieveLevelEvent($"Level_{(int)bodyPart.modelType + 1}_{(int)bodyPart.elementType + 1}");
    }

    private void GlideBanner()
    {
        var banner = (Engine.UI.RectTransform)unlockedElementView.transform.parent!;
        // Stops a glide still under way, so that two do not pull at the banner together. The new
        // one starts from wherever the banner stands.
        Tweens.Kill(banner);
        Tweens.Sequence(banner)
            .Append(BannerTo(banner, 0f))
            .AppendInterval(BannerStaySeconds)
            .Append(BannerTo(banner, BannerGoneX))
            .AppendCallback(() => banner.anchoredPosition = banner.anchoredPosition with { X = BannerRestX });
    }

    /// <summary>
    /// Changes X alone and keeps the height at which the builder placed the banner.
    /// </summary>
    private static Tween BannerTo(Engine.UI.RectTransform banner, float x) =>
        Tweens.To(banner, () => banner.anchoredPosition.X, value => banner.anchoredPosition = banner.anchoredPosition with { X = value }, x, BannerGlideSeconds);

    private static IEnumerator DisableImageUnlockBar(GameObject bar)
    {
        bar.Show(true);
        yield return new WaitForSeconds(UnlockBarSeconds);
        bar.Show(false);
    }

    /// <summary>
    /// Derives the character from the element's enum name: a name like DOOR_SPORTS gives sports_car
    /// and door. A name with neither marker counts as sedan and keeps its full name in lower case.
    /// </summary>
    private void RecordSelectionAfterPress(ElementType elementType)
    {
        var name = elementType.ToString();
        (gameData.currentSelectedVehicle, gameData.lastvehiclePart) = name switch
        {
            _ when name.Contains("_SPORTS") => ("sports_car", PartName(name, "_SPORTS")),
            _ when name.Contains("_MOTORCYCLE") => ("motorcycle", PartName(name, "_MOTORCYCLE")),
            _ => ("sedan", PartName(name, "")),
        };
    }

    private void RecordSelectionOnCompletion(ElementType elementType)
    {
        for (var i = 0; i < charactersScrollView.Count; i++)
        {
            // Takes the character from the panel on show, not from the element's name. Panel i,
            // its tag and its marker share one index, so the three lists must keep the same order.
            if (charactersScrollView[i].gameObject.activeSelf)
            {
                gameData.currentSelectedVehicle = Constants.charactersType[i];
                gameData.lastvehiclePart = PartName(elementType.ToString(), Constants.characterTypeEnums[i]);
                gameDatabase.SaveGameData();
            }
        }
    }

    /// <summary>
    /// The empty marker is handled apart because string.Replace throws on an empty search text. The
    /// marker is removed before lowering the case, since the search is case-sensitive.
    /// </summary>
    private static string PartName(string name, string marker) =>
        (marker.Length == 0 ? name : name.Replace(marker, "")).ToLowerInvariant().Replace(' ', '_');
}
