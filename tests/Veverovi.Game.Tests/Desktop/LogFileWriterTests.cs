/*
 * Exercises the desktop log through the static Log calls the game itself uses, with a temporary
 * folder for the files and a StringWriter in place of standard error. A LogFileWriter receives log
 * lines from its construction until it is disposed, so the tests log inside a using block and look
 * at the results after it. They cover the normal split between file and standard error, a folder
 * that cannot be created, and rolling over by size.
 */
using Veverovi.Desktop;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Tests.Desktop;

/// <summary>The desktop log: rolled over at its size limit, and never a reason for the game to stop.</summary>
public sealed class LogFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-log-").FullName;
    private readonly StringWriter _standardError = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Lines_go_to_the_file_and_warnings_and_errors_also_to_standard_error()
    {
        var path = Path.Combine(_folder, "veverovi.log");
        // The block ends before the file is read, so the writer has let go of it and its lines are
        // on disk.
        using (new LogFileWriter(path, _standardError))
        {
            // The braces must come out as written, which fails if the message is treated as a
            // format template.
            Log.Info("a line with {braces} in it");
            Log.Error("a fault");
        }

        var file = File.ReadAllText(path);
        Assert.Contains("[Information] a line with {braces} in it", file);
        Assert.Contains("[Error] a fault", file);
        // Exact equality shows that the information line stayed out of standard error.
        Assert.Equal($"[Error] a fault{Environment.NewLine}", _standardError.ToString());
    }

    [Fact]
    public void A_log_whose_folder_is_a_file_goes_to_standard_error_without_a_fault()
    {
        // A path below an ordinary file can't be made into a folder, so the writer is unable to
        // open its log there.
        var notAFolder = Path.Combine(_folder, "data");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        using (new LogFileWriter(Path.Combine(notAFolder, "veverovi.log"), _standardError))
        {
            Log.Info("still heard");
            Log.Warning("heard once");
        }

        var lines = _standardError.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Without a file, information lines go to standard error too. The warning would qualify
        // twice, as a warning and as a line with no file, but must appear once.
        Assert.Equal(["[Information] still heard", "[Warning] heard once"], lines);
    }

    [Fact]
    public void The_log_rolls_over_at_its_size_limit_and_keeps_only_the_newest_files()
    {
        var line = new string('x', 10_000);
        using (new LogFileWriter(Path.Combine(_folder, "veverovi.log"), _standardError))
        {
            // Counts the message text alone, so at least two files' worth more than may be kept is
            // written and old files have to be deleted.
            for (var written = 0L; written < (LogFileWriter.KeptFiles + 2) * LogFileWriter.FileSizeLimit; written += line.Length)
            {
                Log.Info(line);
            }
        }

        var files = Directory.GetFiles(_folder, "veverovi*.log");
        Assert.Equal(LogFileWriter.KeptFiles, files.Length);
        // A file takes lines until it has passed the limit, so it ends at most one line beyond it.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, LogFileWriter.FileSizeLimit + 2 * line.Length));
        // Information lines don't belong on standard error, so text here would mean that rolling
        // over reported a fault.
        Assert.Empty(_standardError.ToString());
    }
}
