using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Saves;

/// <summary>
/// Takes the rolling backups while the game is played: once a minute it looks whether one is due and, if so,
/// writes the save as it is. Nothing is taken before the run is loaded, nor while the game still offers a backup
/// in place of a save it found damaged, so a fresh game never pushes out the backups it might be replaced by.
/// </summary>
public sealed class SaveBackupsKeeper : Behaviour
{
    public const float CheckSeconds = 60f;

    private float _sinceCheck;
    private bool _failing;

    protected override void Update()
    {
        _sinceCheck += Time.unscaledDeltaTime;
        if (_sinceCheck < CheckSeconds)
        {
            return;
        }
        _sinceCheck = 0f;
        if (!GameManager.HasInstance || !GameManager.Instance.isGameInitialized || SaveRecoveryOffer.IsWaiting || SaveTransfer.Backups is not { IsDue: true } backups)
        {
            return;
        }
        try
        {
            var backup = backups.Write(SaveTransfer.CurrentValues());
            _failing = false;
            Log.Info($"Backup taken: {backup.Path}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                Log.Error($"A backup could not be written to {backups.Folder} ({fault.Message}); the save itself is untouched and the next one is tried in a minute");
            }
            _failing = true;
        }
    }
}
