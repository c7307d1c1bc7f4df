using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI.Scripting;

/// <summary>
/// A recorded play session as text, one step a line ('#' starts a comment):
/// <c>click X Y</c> (reference-canvas pixels), <c>click-name NAME</c>, <c>drag X1 Y1 X2 Y2 [FRAMES]</c>,
/// <c>wheel NOTCHES [X Y]</c>, <c>key NAME</c>, <c>wait SECONDS</c> (game time), <c>screenshot FILE</c>, <c>quit</c>.
/// </summary>
public sealed class PlayScript
{
    private PlayScript(IReadOnlyList<PlayScriptStep> steps) => this.steps = steps;

    public IReadOnlyList<PlayScriptStep> steps { get; }

    public static PlayScript Load(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>Parses every line; a faulty line throws one FormatException naming the source and the line.</summary>
    public static PlayScript Parse(IEnumerable<string> lines, string source)
    {
        var steps = new List<PlayScriptStep>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var text = raw.Split('#', 2)[0].Trim();
            if (text.Length == 0)
            {
                continue;
            }
            try
            {
                steps.Add(ParseStep(number, text.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
            }
            catch (Exception exception) when (exception is FormatException or IndexOutOfRangeException or ArgumentException)
            {
                throw new FormatException($"{source}, line {number}: '{text}' is not a step ({exception.Message})", exception);
            }
        }
        return new PlayScript(steps);
    }

    private static PlayScriptStep ParseStep(int line, string[] words) => words[0] switch
    {
        "click" => new PlayScriptStep.ClickAt(line, Point(words, 1)),
        "click-name" => new PlayScriptStep.ClickName(line, string.Join(' ', words[1..])),
        "drag" => new PlayScriptStep.Drag(line, Point(words, 1), Point(words, 3), words.Length > 5 ? int.Parse(words[5], CultureInfo.InvariantCulture) : 12),
        "wheel" => new PlayScriptStep.Wheel(line, Number(words[1]), words.Length > 3 ? Point(words, 2) : new Vector2(540, 1400)),
        "key" => new PlayScriptStep.PressKey(line, Enum.Parse<Key>(words[1], ignoreCase: true)),
        "wait" => new PlayScriptStep.Wait(line, NonNegative(Number(words[1]))),
        "screenshot" => new PlayScriptStep.Screenshot(line, string.Join(' ', words[1..])),
        "quit" => new PlayScriptStep.Quit(line),
        _ => throw new FormatException($"unknown step '{words[0]}'"),
    };

    private static Vector2 Point(string[] words, int at) => new(Number(words[at]), Number(words[at + 1]));

    private static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float NonNegative(float seconds) =>
        seconds >= 0 && float.IsFinite(seconds) ? seconds : throw new FormatException("a wait must be zero or more seconds");
}
