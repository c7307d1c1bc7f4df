using System.Globalization;
using System.Text;
using System.Text.Json;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Game.Platform;

/// <summary>
/// The desktop's analytics back end: each event becomes one JSON line (name, parameters, local and UTC time) in
/// a file of the data folder, and only while the player's analytics consent stands; without it events are
/// dropped, never kept for later. A file that grows past <see cref="RotateAtBytes"/> moves aside to ".1" (the
/// older ".1" is dropped), so the folder never holds more than two files' worth.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, ISocialEventLogger
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultRotateAtBytes = 1024 * 1024;

    private readonly string _path;
    private readonly IWallClock _clock;
    private readonly Func<bool> _consentGiven;
    private bool _writeFailed;

    public JsonLinesAnalytics(string dataFolder, IWallClock clock, Func<bool> consentGiven, long rotateAtBytes = DefaultRotateAtBytes)
    {
        _path = Path.Combine(dataFolder, FileName);
        _clock = clock;
        _consentGiven = consentGiven;
        RotateAtBytes = rotateAtBytes;
    }

    public long RotateAtBytes { get; }

    public string path => _path;

    public string rotatedPath => Path.ChangeExtension(_path, ".1.jsonl");

    public void Send(AnalyticsEvent analyticsEvent)
    {
        var parameters = analyticsEvent.parameter is null
            ? new Dictionary<string, string>()
            : new Dictionary<string, string> { [analyticsEvent.parameter] = analyticsEvent.value ?? "" };
        Write(analyticsEvent.name, parameters);
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters) => Write(name, parameters);

    private void Write(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (!_consentGiven())
        {
            return;
        }
        var line = JsonSerializer.Serialize(new
        {
            name,
            parameters,
            local = _clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture),
            utc = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        });
        try
        {
            RotateWhenFull();
            File.AppendAllText(_path, line + "\n", Encoding.UTF8);
            _writeFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures, not one per event.
            if (!_writeFailed)
            {
                Log.Warning($"{_path}: analytics events cannot be written ({exception.Message}); they are dropped until the file can be written");
            }
            _writeFailed = true;
        }
    }

    private void RotateWhenFull()
    {
        var file = new FileInfo(_path);
        if (file.Exists && file.Length >= RotateAtBytes)
        {
            File.Move(_path, rotatedPath, overwrite: true);
        }
    }
}
