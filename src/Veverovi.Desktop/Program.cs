using Veverovi.Desktop;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy.Content;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"veverovi: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

var dataFolder = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
// A folder that cannot be made is named by the first save that fails; the game plays on without it.
DataFolder.TryCreate(dataFolder);
var clock = new SystemWallClock();
using var log = new LogFileWriter(Path.Combine(dataFolder, "veverovi.log"), Console.Error);
var language = DeviceLanguage.Resolve(options.Language, Environment.GetEnvironmentVariable);
Log.Info($"Veverovi starting: data folder {dataFolder}, language {language}{(options.Headless ? ", headless" : "")}");
try
{
    return new DesktopRunner(options, dataFolder, clock).Run();
}
catch (Exception exception) when (exception is InvalidOperationException or ContentException or FormatException or IOException)
{
    // A faulty content file or play script is named in one line; the save is left as it was.
    Log.Error($"Veverovi stopped: {exception.Message}", exception is InvalidOperationException ? exception : null);
    return 1;
}
