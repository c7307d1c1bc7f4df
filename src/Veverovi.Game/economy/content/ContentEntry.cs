/*
 * Gives the content validators their shared guards. The Require methods hand back the checked,
 * non-null value or throw, and all faults pass through Fail, so the first one ends the load. A
 * validator makes one instance per entry and, as this is a value type, extends Entry on a copy
 * when it knows more about the place.
 */
using System.Text.RegularExpressions;

namespace Veverovi.Game.Economy.Content;

/// <summary>One entry of a content file under check; every fault it raises names the file, the entry and the field.</summary>
internal readonly partial record struct ContentEntry(string File, string Entry)
{
    public T Require<T>(T? value, string field)
        where T : struct => value ?? throw Fail(field, "is missing");

    public string RequireName(string? value, string field)
    {
        Check(!string.IsNullOrWhiteSpace(value), field, "is missing or empty");
        // The check above has already thrown on null, so the pattern gets real text. No dot or
        // slash passes, which matters for character names because they become file names.
        Check(NamePattern().IsMatch(value!), field, $"'{value}' may hold only letters, digits, '_' and '-'");
        return value!;
    }

    public string RequireText(string? value, string field)
    {
        Check(!string.IsNullOrWhiteSpace(value), field, "is missing or empty");
        return value!;
    }

    public float RequireFinite(float? value, string field, float minimum)
    {
        float number = Require(value, field);
        // The finite test is needed beside the minimum, since positive infinity would pass the
        // minimum alone.
        Check(float.IsFinite(number) && number >= minimum, field, $"{number} must be a finite number of at least {minimum}");
        return number;
    }

    public long RequireRange(long? value, string field, long minimum, long maximum)
    {
        long number = Require(value, field);
        Check(number >= minimum && number <= maximum, field, $"{number} must lie between {minimum} and {maximum}");
        return number;
    }

    public List<T> RequireList<T>(List<T>? list, string field, int minimum, int maximum)
    {
        Check(list is not null, field, "is missing");
        // Both bounds are inclusive; passing the same number twice demands an exact count.
        Check(list!.Count >= minimum && list.Count <= maximum, field, $"has {list.Count} entries; it needs {minimum} to {maximum}");
        return list;
    }

    public void Check(bool condition, string field, string fault)
    {
        if (!condition)
        {
            throw Fail(field, fault);
        }
    }

    public ContentException Fail(string field, string fault) => new(File, Entry, field, fault);

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();
}
