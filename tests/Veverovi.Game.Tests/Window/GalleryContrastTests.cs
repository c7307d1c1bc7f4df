using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Veverovi.Game.Tests.Window;

/// <summary>
/// Renders the shipped characters' gallery in a virtual display and checks every procedure of every character
/// changes the picture: between its 0 % and 100 % the share of the stage that changes colour must reach what
/// today's smallest clearly visible procedures reach, and half done must look neither like the start nor like the
/// finish. The gallery stops time while it takes its pictures, so a procedure that changes nothing measures 0;
/// the share counts only pixels whose colour moved noticeably. Every row's numbers go to the test output for
/// judging a new look by eye.
/// </summary>
public sealed partial class GalleryContrastTests(ITestOutputHelper output)
{
    /// <summary>Summed R, G and B difference from which a pixel counts as changed.</summary>
    private const int ChangedColour = 60;

    /// <summary>
    /// The least share of the stage a whole procedure changes. The smallest procedures that read clearly (filling
    /// a few cavities, scaling plaque off the teeth) change 0.1 % of it; a procedure that does nothing, 0 to 0.02 %.
    /// </summary>
    private const float WholeProcedure = 0.0006f;

    /// <summary>
    /// The least share of its whole change each half of a procedure (0 to 50 %, 50 to 100 %) makes. Where the
    /// half-done state shows part of the character changed (a garment down to the chest, the upper face cleared)
    /// each half makes a fifth or more of it; a garment showing only its collar at 50 %, or a layer fading
    /// everywhere at once, 0 to an eighth.
    /// </summary>
    private const float HalfOfTheChange = 0.15f;

    /// <summary>
    /// The least share of the stage each half changes, for the smallest procedures: the cavities and the plaque
    /// change 0.05 % of it in each half when the teeth are treated one by one, 0 to 0.02 % when they fade all at once.
    /// </summary>
    private const float HalfProcedure = 0.0003f;

    private const int Gap = 6;
    private const int FillsPerCharacter = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    [SkippableFact]
    public void Every_procedure_of_every_character_visibly_changes_the_character()
    {
        Skip.If(WindowRun.FindOnPath("xvfb-run") is null, "xvfb-run is not installed");
        var folder = Directory.CreateTempSubdirectory("veverovi-gallery").FullName;
        try
        {
            var sheetPath = Path.Combine(folder, "gallery.png");
            var (exitCode, log) = WindowRun.UnderXvfb(Patience, "--data-dir", folder, "--gallery", sheetPath);
            Assert.True(exitCode == 0, $"the gallery exited with {exitCode}:\n{log}");
            var sheet = PngImage.Read(sheetPath);
            var characters = Legend(File.ReadAllLines(Path.ChangeExtension(sheetPath, ".txt")));
            var rows = characters.Max(character => character.Rows.Count);
            var (cellWidth, cellHeight) = ((sheet.Width - Gap) / (characters.Count * FillsPerCharacter), (sheet.Height - Gap) / rows);

            var faults = new List<string>();
            var flatHalves = new List<string>();
            for (var index = 0; index < characters.Count; index++)
            {
                var (name, elements) = characters[index];
                for (var row = 0; row < elements.Count; row++)
                {
                    float Between(int from, int to) => sheet.ShareDifferingFrom(
                        Gap + (index * FillsPerCharacter + from) * cellWidth, Gap + row * cellHeight,
                        Gap + (index * FillsPerCharacter + to) * cellWidth, Gap + row * cellHeight,
                        cellWidth - Gap, cellHeight - Gap, ChangedColour);
                    var (whole, firstHalf, secondHalf) = (Between(0, 2), Between(0, 1), Between(1, 2));
                    output.WriteLine($"{name} {elements[row]}: 0-100 {whole:P2}, 0-50 {firstHalf:P2}, 50-100 {secondHalf:P2}");
                    if (whole < WholeProcedure)
                    {
                        faults.Add($"{name} {elements[row]} changes {whole:P2} of the stage (0-50 {firstHalf:P2}, 50-100 {secondHalf:P2})");
                    }
                    else if (Math.Min(firstHalf, secondHalf) < Math.Max(HalfProcedure, HalfOfTheChange * whole))
                    {
                        flatHalves.Add($"{name} {elements[row]}: 0-100 {whole:P2}, 0-50 {firstHalf:P2}, 50-100 {secondHalf:P2}");
                    }
                }
            }
            Assert.True(faults.Count == 0, "procedures that barely show:\n" + string.Join("\n", faults));
            Assert.True(flatHalves.Count == 0, "procedures whose half-done state looks like their start or their finish:\n" + string.Join("\n", flatHalves));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The characters of the legend in column order, each with its rows' names.</summary>
    private static List<(string Name, List<string> Rows)> Legend(IEnumerable<string> lines)
    {
        var characters = new List<(string Name, List<string> Rows)>();
        foreach (var line in lines)
        {
            if (CharacterLine().Match(line) is { Success: true } character)
            {
                characters.Add((character.Groups[1].Value, []));
            }
            else if (RowLine().Match(line) is { Success: true } row)
            {
                characters[^1].Rows.Add(row.Groups[1].Value);
            }
        }
        return characters;
    }

    [GeneratedRegex(@"^(\S+): columns")]
    private static partial Regex CharacterLine();

    [GeneratedRegex(@"^\s+row \d+: (\S+)")]
    private static partial Regex RowLine();
}
