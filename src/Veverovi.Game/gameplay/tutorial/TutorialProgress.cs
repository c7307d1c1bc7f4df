using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>
/// Which lessons the player has had, kept in the store so a returning player sees exactly the controls already
/// introduced. A missing key reads as not done.
/// </summary>
public static class TutorialProgress
{
    public static readonly IReadOnlyList<TutorialStep> Steps = Enum.GetValues<TutorialStep>();

    public static string Key(TutorialStep step) => step switch
    {
        TutorialStep.Car => DataKeys.TutorialCar,
        TutorialStep.SparkPlug => DataKeys.TutorialSparkPlug,
        TutorialStep.TimeTravel => DataKeys.TutorialTimeTravel,
        TutorialStep.Speed2x => DataKeys.Tutorial2xSpeed,
        TutorialStep.Spinwheel => DataKeys.TutorialSpinwheel,
        TutorialStep.Upgrade => DataKeys.TutorialUpgrade,
        _ => DataKeys.TutorialLandscape,
    };

    /// <summary>Cells an element must hold for the first lesson; an element that takes fewer counts once it is full.</summary>
    public const int FirstFillCells = 30;

    /// <summary>The first lesson is learnt when a press leaves the element with 30 cells, or full when it holds fewer.</summary>
    public static bool IsFirstFillReached(BaseValidation element) =>
        element.currentTotalActiveCells >= Math.Min(FirstFillCells, element.cellmaxLimit);

    public static bool IsDone(TutorialStep step) => DataManager.GetInt(Key(step)) == 1;

    public static void MarkDone(TutorialStep step) => DataManager.SetInt(Key(step), 1);

    /// <summary>Every lesson is to be had again, from the first.</summary>
    public static void Forget()
    {
        foreach (var step in Steps)
        {
            DataManager.SetInt(Key(step), 0);
        }
    }

    /// <summary>
    /// Called before the first-run values are written: a save that holds a run but no word of the lessons comes
    /// from before they existed. It is marked, so the lessons it has outgrown are skipped once its run is loaded.
    /// </summary>
    public static void NoteSaveFromBeforeTutorials()
    {
        if (DataManager.HasKey(DataKeys.GameData) && !DataManager.HasKey(DataKeys.TutorialCar))
        {
            DataManager.SetInt(DataKeys.TutorialCatchUp, 1);
        }
    }

    /// <summary>
    /// Marks as done the lessons a save from before the tutorials has plainly passed: the first fill once an
    /// element was filled far enough, the spark plug and the bottom bar once the run went further (a second element, a second
    /// character, research, a prestige), the screens' lessons once their free first use was taken, and everything
    /// for a player who has unlocked a second character or prestiged.
    /// </summary>
    public static void CatchUpOldSave(GameDatabase database)
    {
        if (DataManager.GetInt(DataKeys.TutorialCatchUp) != 1)
        {
            return;
        }
        DataManager.DeleteKey(DataKeys.TutorialCatchUp);
        var filledElements = database.bodyParts.Count(part => part.data.currentTotalActiveCells > 0);
        var firstFill = database.bodyParts.Any(part => IsFirstFillReached(part.data));
        var research = database.upgradeDatabase.upgradeData.Any(chain => chain.upgradeData.Any(level => level.isUsed));
        var veteran = DataManager.GetInt(DataKeys.PrestigeStatus) == 1 || database.gameData.unlockCharacters.Skip(1).Any(flag => flag == 1);
        var pastSparkPlug = veteran || research || filledElements > 1;
        MarkDoneWhen(TutorialStep.Car, veteran || firstFill || filledElements > 1);
        MarkDoneWhen(TutorialStep.SparkPlug, pastSparkPlug);
        MarkDoneWhen(TutorialStep.TimeTravel, veteran || DataManager.GetInt(DataKeys.TutorialFreeTimeTravel) == 1);
        MarkDoneWhen(TutorialStep.Speed2x, veteran || DataManager.GetInt(DataKeys.TutorialFree2x) == 1);
        MarkDoneWhen(TutorialStep.Upgrade, veteran || research);
        MarkDoneWhen(TutorialStep.Spinwheel, veteran);
        MarkDoneWhen(TutorialStep.Landscape, veteran);
    }

    private static void MarkDoneWhen(TutorialStep step, bool passed)
    {
        if (passed)
        {
            MarkDone(step);
        }
    }
}
