using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Saves;

/// <summary>
/// When the save and every copy of it were damaged at start, the game would begin empty. Once the game is up,
/// this asks the player instead whether to take the newest backup that reads whole, naming its moment and
/// figures. Yes restores it (the empty start is not kept as a backup); No plays on with the new game. Asked once
/// per opened save.
/// </summary>
public sealed class SaveRecoveryOffer : Behaviour
{
    private static KeyValueStore? s_settledFor;
    private bool _checked;

    /// <summary>True while the question for a lost save is still to be answered.</summary>
    public static bool IsWaiting => DataManager.Store.LostEveryCopyAtStart && !ReferenceEquals(s_settledFor, DataManager.Store);

    protected override void Update()
    {
        if (_checked || GetComponent<GameStartFromHere>() is not { isStarted: true })
        {
            return;
        }
        _checked = true;
        if (IsWaiting)
        {
            Offer();
        }
    }

    // Apart from Update: the question's answer captures the backup, and a captured variable of Update would have
    // its closure made on every frame's call, long after the question was settled.
    private static void Offer()
    {
        if (SaveTransfer.Backups?.NewestGood() is not { } newest)
        {
            Log.Warning("The save and its copies were damaged and no backup reads whole: a new game starts");
            Settle();
            return;
        }
        Log.Warning($"The save and its copies were damaged: the backup {newest.Backup.Path} is offered");
        var question = string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageController.GetText("SaveLostQuestion"),
            SaveTransfer.MomentText(newest.Backup.Moment)) + "\n" + SaveSummary.Of(newest.Reading.Values).Describe();
        UIManager.GetScreen<PopupView>().DisplayConfirm("SaveLostTitle", question, () => Restore(newest.Reading.Values, newest.Backup.Path), Settle);
    }

    private static void Settle() => s_settledFor = DataManager.Store;

    private static void Restore(IReadOnlyDictionary<string, StoredValue> values, string path)
    {
        Settle();
        SaveTransfer.Replace(values, keepCurrentAsBackup: false, $"the backup {path}");
    }
}
