using Veverovi.Desktop;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"veverovi: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

var dataFolder = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
Directory.CreateDirectory(dataFolder);
var clock = new SystemWallClock();
using var log = new FileLogWriter(Path.Combine(dataFolder, "veverovi.log"), clock);
var language = DeviceLanguage.Resolve(options.Language, Environment.GetEnvironmentVariable);
Log.Info($"Veverovi starting: data folder {dataFolder}, language {language}{(options.Headless ? ", headless" : "")}");
try
{
    return new DesktopRunner(options, dataFolder, clock).Run();
}
catch (InvalidOperationException exception)
{
    Log.Error("Veverovi stopped", exception);
    return 1;
}
