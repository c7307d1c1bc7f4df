using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>
/// Play sessions over one save file in a temporary folder and one calendar clock: leave and come back later, or be
/// killed and restart from exactly what was on disk at that moment.
/// </summary>
internal sealed class SavedPlay : IDisposable
{
    public const ElementType Played = ElementType.HAIR_TRANSPLANT;

    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-saved-play-").FullName;

    public SavedPlay() => Session = new PlaySession(Open(), Clock);

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
    public PlaySession Session { get; private set; }
    public string SavePath => Path.Combine(_folder, JsonFileStorage.DefaultFileName);
    public string Folder => _folder;

    /// <summary>Pays for a fill press of the first procedure and makes it, so production has begun.</summary>
    public void StartProduction()
    {
        Session.Game.Earn(new Coin(1_000_000m));
        Session.Tap(Session.Row(Played).buttonView);
    }

    /// <summary>The window goes to the background, the game is closed, and after <paramref name="away"/> it starts again.</summary>
    public PlaySession LeaveAndReturn(TimeSpan away)
    {
        Session.Host.Raise(ApplicationEvent.Pause);
        Session.Host.Step();
        Session.Dispose();
        Clock.Advance(away);
        return Session = new PlaySession(Open(), Clock);
    }

    /// <summary>The game is killed now: whatever was not on disk is lost, and it starts again from the file.</summary>
    public PlaySession KillAndRestart()
    {
        var onDisk = File.ReadAllBytes(SavePath);
        Session.Dispose();
        File.WriteAllBytes(SavePath, onDisk);
        return Session = new PlaySession(Open(), Clock);
    }

    /// <summary>Starts the game again from whatever is on disk now, after the current session was closed.</summary>
    public PlaySession Reopen() => Session = new PlaySession(Open(), Clock);

    /// <summary>The economy clock stops, so a test sees only what its own presses pay.</summary>
    public void FreezeProduction() => Session.View.StopClocks();

    public KeyValueStore ReadSave() => new(JsonFileStorage.InFolder(_folder));

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private KeyValueStore Open() => new(JsonFileStorage.InFolder(_folder));
}
