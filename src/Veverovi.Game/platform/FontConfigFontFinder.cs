using System.ComponentModel;
using System.Diagnostics;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>
/// Asks fontconfig's fc-match for the best font of a language. fc-match always answers with some font,
/// so its answer counts only when that font's own language list holds the language.
/// </summary>
public sealed class FontConfigFontFinder : ISystemFontFinder
{
    private const string Program = "fc-match";
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(5);

    public string? FindFontFile(string fontLanguage)
    {
        var answer = Ask(fontLanguage);
        return answer is null ? null : FontConfigAnswer.FileCovering(answer, fontLanguage);
    }

    private static string? Ask(string fontLanguage)
    {
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}\\n%{lang}\\n");
        start.ArgumentList.Add(":lang=" + fontLanguage);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(AnswerLimit) && process.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception exception)
        {
            Log.Info($"{Program} is not available ({exception.Message}); no system font for '{fontLanguage}'");
            return null;
        }
    }
}
