/*
 * Presses the buttons of the element rows in a running game and checks what a fill press does to
 * the balance, the save, the production rate, the next element and the effects on screen. Most
 * tests set the balance, tap a row's button through the PlaySession, then read the same element
 * both as data (Part) and as its row (Row). Button states and some labels are refreshed over time
 * and not by the balance change itself, so frames are run before those are read.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Widgets;
using Veverovi.Game.Gameplay;

namespace Veverovi.Game.Tests.Gameplay;

public sealed class ElementPanelTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_fill_press_charges_adds_saves_recomputes_and_unlocks_with_the_banner()
    {
        var part = _session.Part(ElementType.HAIR_TRANSPLANT);
        var next = _session.Part(ElementType.MEDICATE_FACE);
        _session.SetCells(10_000_000m);
        // Cost and multiplier are read before the tap, since the press changes the data they are
        // worked out from.
        var pressCost = _session.Game.GetPressCost(part);
        var multiplier = part.cellAddMultiplier;
        var applied = new List<ElementType>();
        // The event is static and would outlive this session, so the handler is taken off again
        // straight after the tap.
        GamePlayView.MakeOverApplied += applied.Add;

        // Starting the game may already have logged events; skipping this many leaves just those
        // the press sent.
        var sentBefore = _session.Analytics.events.Count;
        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        GamePlayView.MakeOverApplied -= applied.Add;

        Assert.Equal(10_000_000m - pressCost.Value, _session.State.totalUserCells.Value);
        Assert.Equal(multiplier, part.data.currentTotalActiveCells);
        Assert.Equal(multiplier, _session.Store.GetInt(DataKeys.ElementCurrentTotalActiveCells(ElementType.HAIR_TRANSPLANT, ModelType.Character01_Panel)));
        Assert.Contains("\"currentSelectedVehicle\":\"sedan\"", _session.Store.GetString(DataKeys.GameData));
        // Production is 1 with nothing filled, and each filled cell adds cellsBoostPerUpgrade to
        // it.
        Assert.Equal(1m + (decimal)part.data.cellsBoostPerUpgrade * multiplier, _session.State.cellPerSecond.Value);
        Assert.Equal([ElementType.HAIR_TRANSPLANT], applied);
        Assert.Equal(ElementStatus.Unlocked, next.data.elementStatus);
        Assert.Equal("Skin Treatment unlocked!", _session.View.unlockedElementView.text);
        Assert.Equal(["CHARACTER1_FIRST_RESEARCH"], _session.Analytics.Names.Skip(sentBefore));
        Assert.Equal(1, _session.Store.GetInt(DataKeys.NumberOfResearches));
        Assert.Equal("+" + multiplier, _session.View.uiEffects.GetComponentsInChildren<Engine.UI.Text>().Last().text);
    }

    [Fact]
    public void A_press_the_player_cannot_afford_changes_nothing_and_the_half_second_pass_disables_the_button()
    {
        var row = _session.Row(ElementType.HAIR_TRANSPLANT);
        var cost = _session.Game.GetPressCost(row.bodyPart!).Value;
        // One cell short of the price must disable the button, and exactly the price, set further
        // down, must enable it again. Each change needs half a second of frames before the button
        // shows it.
        _session.SetCells(cost - 1m);
        _session.Host.RunFor(0.5f);
        Assert.False(row.buttonView.interactable);

        // The tap goes to the disabled button and must leave the element empty.
        _session.Tap(row.buttonView);

        Assert.Equal(0, row.bodyPart!.data.currentTotalActiveCells);
        _session.SetCells(cost);
        _session.Host.RunFor(0.5f);
        Assert.True(row.buttonView.interactable);
    }

    [Fact]
    public void The_press_size_follows_the_cells_left_and_the_filling_press_turns_the_row_to_completed()
    {
        var part = _session.Part(ElementType.HAIR_TRANSPLANT);
        var row = _session.Row(ElementType.HAIR_TRANSPLANT);
        _session.SetCells(1_000_000_000m);
        var sparkPlug = _session.View.sparkPlug!;
        // The multiplier button is made active first, because Tap throws for a button that is not
        // on screen.
        sparkPlug.SetActive2XButton(true);
        _session.Tap(sparkPlug.cellAddMulButtonView!);
        _session.Host.RunFor(EffectsUtil.PressDuration);
        // The chosen multiplier is 100, but the element has just 25 cells left, so the press is
        // cut to 25. Label, price and charge all follow the 25: the price is the current cell cost
        // times 25, not times 100.
        Assert.Equal(100, _session.Game.cellAddMultiplier);
        Assert.Equal("+25", row.buttonLargeTextView.text);
        // Worked out before the tap, while the element is still empty, and reused below for the
        // amount charged.
        var pressCost = part.data.GetCurrentCost().Value * 25;
        Assert.Equal(new Coin(pressCost).ToStringInCurrancy(), row.buttionSmallTextView.text);

        _session.Tap(row.buttonView);

        Assert.Equal(25, part.data.currentTotalActiveCells);
        Assert.Equal(1_000_000_000m - pressCost, _session.State.totalUserCells.Value);
        Assert.Equal(ElementStatus.Completed, row.ViewElementStatus);
        Assert.True(row.maxedTextView.activeSelf);
        Assert.False(row.buttonView.gameObject.activeSelf);
    }

    [Fact]
    public void A_locked_row_lists_its_requirements_with_a_tick_for_each_one_met()
    {
        var row = _session.Row(ElementType.EYEBROWS);
        var requirements = row.bodyPart!.data.GetRequiredElementsToUnlock();
        // Meets the first of the two requirements and leaves the second open, so the first tick
        // shows and the second stays hidden. Writing the data directly does not redraw the row,
        // hence the explicit refresh. The third and fourth text slots have no requirement to show.
        _session.Part(ElementType.CLEAN_FACE).data.currentTotalActiveCells = (int)requirements[0].requiredValue;
        _session.View.RefreshOrgansScrollItemView(row, true);

        Assert.Equal(2, requirements.Count);
        Assert.True(row.UnlockDiscriptionContainer.activeSelf);
        Assert.True(row.discriptionImages[0].gameObject.activeSelf);
        Assert.StartsWith("<color=#3A2548>10 ", row.discriptionTexts[0].text);
        Assert.False(row.discriptionImages[1].gameObject.activeSelf);
        Assert.False(row.discriptionTexts[2].gameObject.activeSelf);
        Assert.False(row.discriptionTexts[3].gameObject.activeSelf);
    }

    [Fact]
    public void A_fill_press_pops_hearts_over_its_price_that_fade_back_into_their_pool()
    {
        _session.SetCells(10_000_000m);
        var effects = _session.View.uiEffects;

        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        // The search skips inactive objects, so a spark that has gone back to its pool is no
        // longer counted.
        int Flying() => effects.GetComponentsInChildren<Engine.UI.Image>().Count(image => image.name.StartsWith("Spark", StringComparison.Ordinal));
        Assert.Equal(UIEffects.SparksPerBurst, Flying());

        _session.Host.RunFor(UIEffects.SparkTime + 0.1f);
        Assert.Equal(0, Flying());
    }
}
