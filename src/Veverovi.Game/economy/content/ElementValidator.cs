/*
 * Builds a character's element list in one forward pass. Each entry is checked against the
 * elements accepted before it and joins them only afterwards, so the growing list serves as both
 * the result and the record of what may be required. This makes the file's order part of its
 * meaning: moving an element can invalidate requirements that were valid. ContentLoader calls
 * Validate once per character, and UpgradeValidator later relies on the result to know which
 * elements exist.
 */
namespace Veverovi.Game.Economy.Content;

/// <summary>
/// Checks one character's element list. Beyond plain ranges it guards the unlock order: the list
/// starts with an element that needs nothing, and every later element needs cells of earlier ones
/// only, in amounts those elements can hold, so no element can wait for ever.
/// </summary>
internal static class ElementValidator
{
    public const int MinimumElements = 8;
    public const int MaximumElements = 12;

    public static IReadOnlyList<ElementDefinition> Validate(string file, ElementsFile content, bool isFirstCharacter)
    {
        var list = new ContentEntry(file, "(file)").RequireList(content.Elements, "elements", MinimumElements, MaximumElements);
        var checkedElements = new List<ElementDefinition>();
        for (int index = 0; index < list.Count; index++)
        {
            var entry = new ContentEntry(file, $"elements[{index}]");
            // The list passed in does not yet hold this element, so an element that requires
            // itself fails like one that requires a later element.
            var element = ValidateElement(entry, list[index], checkedElements);
            if (index == 0 && isFirstCharacter)
            {
                entry.Check(element.elementType == ElementType.HAIR_TRANSPLANT, "elementType", "the first character starts with HAIR_TRANSPLANT");
            }

            checkedElements.Add(element);
        }

        return checkedElements;
    }

    private static ElementDefinition ValidateElement(ContentEntry entry, ElementEntry element, List<ElementDefinition> earlier)
    {
        var type = entry.Require(element.ElementType, "elementType");
        // Entry is replaced on a local copy, so later faults read like "elements[2]
        // (HAIR_TRANSPLANT)" while the caller's value is untouched. This must follow the type
        // check, as the type is unknown before it.
        entry = entry with { Entry = $"{entry.Entry} ({type})" };
        entry.Check(earlier.All(other => other.elementType != type), "elementType", $"{type} appears twice in this list");
        // Arguments are evaluated in order, so an entry with several faults reports the first in
        // this sequence. A price to activate may be 0, while the cost, the cell limit and the
        // boost must be at least 1.
        return new ElementDefinition(
            type,
            entry.RequireRange(element.CellMaxLimit, "cellMaxLimit", 1, int.MaxValue),
            entry.RequireRange(element.Cost, "cost", 1, long.MaxValue),
            entry.RequireFinite(element.BaseCostMultiplier, "baseCostMultiplier", 0f),
            entry.RequireRange(element.ActivatePrice, "activatePrice", 0, long.MaxValue),
            entry.RequireRange(element.CellsBoostPerUpgrade, "cellsBoostPerUpgrade", 1, long.MaxValue),
            entry.RequireName(element.Description, "description"),
            entry.RequireName(element.Icon, "icon"),
            ValidateCurve(entry, element.Curve ?? []),
            ValidateRequirements(entry, element.Requires ?? [], earlier));
    }

    /// <summary>
    /// Keys lie on a progress axis from 0 to 1, both ends included. Times 0, 0.5, 1 pass; 0, 0.5,
    /// 0.5 fails at the third key, because equal times are not rising.
    /// </summary>
    private static AnimationCurve ValidateCurve(ContentEntry entry, List<CurveKeyEntry> keys)
    {
        var checkedKeys = new List<Keyframe>();
        for (int index = 0; index < keys.Count; index++)
        {
            string field = $"curve[{index}]";
            var key = keys[index];
            float time = entry.RequireFinite(key.Time, $"{field}.time", 0f);
            entry.Check(time <= 1f, $"{field}.time", $"{time} lies past progress 1");
            // The first key has no predecessor, so the count is tested before the last key is
            // read.
            entry.Check(checkedKeys.Count == 0 || time > checkedKeys[^1].time, $"{field}.time", "keys must be in rising order of time");
            float value = entry.RequireFinite(key.Value, $"{field}.value", 0f);
            // Tangents may be negative, unlike time and value, so they are tested only for being
            // finite.
            entry.Check(float.IsFinite(key.InTangent), $"{field}.inTangent", "must be a finite number");
            entry.Check(float.IsFinite(key.OutTangent), $"{field}.outTangent", "must be a finite number");
            checkedKeys.Add(new Keyframe(time, value, key.InTangent, key.OutTangent));
        }

        // An absent or empty curve is allowed and means the linear one; a single key already
        // counts as an authored curve.
        return checkedKeys.Count == 0 ? AnimationCurve.Linear : new AnimationCurve(checkedKeys);
    }

    private static IReadOnlyList<RequiredElements> ValidateRequirements(
        ContentEntry entry,
        List<RequirementEntry> requirements,
        List<ElementDefinition> earlier)
    {
        // Together with the next check this ties requirements to position: the first element must
        // have none and each later one at least one. A later element without any would be open
        // from the start, and a first element with some could name nothing.
        entry.Check(earlier.Count == 0 || requirements.Count > 0, "requires", "every element after the first needs cells of an earlier one");
        entry.Check(earlier.Count > 0 || requirements.Count == 0, "requires", "the first element of a list opens without requirements");
        var checkedRequirements = new List<RequiredElements>();
        for (int index = 0; index < requirements.Count; index++)
        {
            string field = $"requires[{index}]";
            var type = entry.Require(requirements[index].ElementType, $"{field}.elementType");
            // Find gives null when no earlier element has the type; the check below throws then,
            // which is why the limit can be read without a null test afterwards.
            var required = earlier.Find(other => other.elementType == type);
            entry.Check(required is not null, $"{field}.elementType", $"{type} is not an earlier element of this list");
            // The upper bound is the required element's own cell limit. If that element holds at
            // most 500 cells, a requirement of 500 passes and 501 fails, as it could never be met.
            long cells = entry.RequireRange(requirements[index].Cells, $"{field}.cells", 1, required!.cellMaxLimit);
            checkedRequirements.Add(new RequiredElements(type, cells));
        }

        return checkedRequirements;
    }
}
