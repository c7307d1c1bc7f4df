/*
 * Converts a nullable, hand-written LookFileEntry into a CharacterLook whose values are filled in
 * and checked. Validate handles the elements first, then the skin, hair and eyes sections; each
 * element's effects go through ValidateEffect, which picks the checks by kind. The small helpers
 * below either return a usable value or throw, so the first fault ends the run. They keep no
 * state, and pass the file and entry path along only to word the fault.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Controllers;
using Veverovi.Game.Presentation.Effects;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>
/// Checks one character's look file against the character's elements: every element has a look, no look names
/// an element the character lacks, and every effect names a known part, property and type with the fields its
/// kind needs. A fault throws a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
public static class LookValidator
{
    public static CharacterLook Validate(string file, LookFileEntry entry, CharacterDefinition character)
    {
        // Runs before the other sections, so when both an element and a colour are wrong, the
        // element is the one reported.
        var elements = ValidateElements(file, entry.Elements ?? [], character);
        // An omitted section becomes an empty entry, so its fields take the same defaults as
        // fields omitted one by one.
        var skin = entry.Skin ?? new SkinLookEntry();
        var hair = entry.Hair ?? new HairLookEntry();
        var eyes = entry.Eyes ?? new EyesLookEntry();
        // TreatmentColors gets white in front of the three authored colours, so it holds four and
        // the authored ones sit at indexes 1 to 3. The helpers with a fallback use it only for
        // null; a value that is present but malformed still throws.
        return new CharacterLook
        {
            Name = character.name,
            ModelType = character.modelType,
            File = file,
            DarkSkin = ColorOr(file, "skin", "darkColor", skin.DarkColor),
            NormalSkin = ColorOr(file, "skin", "normalColor", skin.NormalColor),
            MaskColors = Colors(file, "skin", "maskColors", skin.MaskColors, 3),
            HairStart = ColorOr(file, "hair", "startColor", hair.StartColor),
            HairBleach = ColorOr(file, "hair", "bleachColor", hair.BleachColor),
            HairFinal = ColorOr(file, "hair", "finalColor", hair.FinalColor),
            HairInitialAlpha = hair.InitialAlpha,
            HairRawForm = PairOr(file, "hair", "rawForm", hair.RawForm, new Vector2(1f, 15f)),
            HairLengthRange = PairOr(file, "hair", "lengthRange", hair.LengthRange, new Vector2(100f, 2f)),
            HairCutLength = hair.CutLength ?? 2.5f,
            HairGrownAtStart = hair.GrownAtStart,
            HairCutAtStart = hair.CutAtStart,
            NormalGlasses = ColorOr(file, "eyes", "normalGlasses", eyes.NormalGlasses),
            AbnormalGlasses = ColorOr(file, "eyes", "abnormalGlasses", eyes.AbnormalGlasses),
            SquintDegrees = eyes.SquintDegrees,
            LidMaxAngle = eyes.LidMaxAngle ?? 70f,
            UseLaser = eyes.UseLaser,
            TreatmentColors = [Color.White, .. Colors(file, "eyes", "treatmentColors", eyes.TreatmentColors, 3)],
            GlassesLiftPosition = TripleOr(file, "eyes", "glassesLiftPosition", eyes.GlassesLiftPosition, Vector3.Zero),
            GlassesLiftPitch = eyes.GlassesLiftPitch,
            Elements = elements,
        };
    }

    /// <summary>
    /// Matches entries and owned elements in both directions: the loop refuses unknown and repeated
    /// elements, and the check after it refuses owned elements that no entry covered.
    /// </summary>
    private static Dictionary<ElementType, IReadOnlyList<EffectLook>> ValidateElements(
        string file, List<ElementLookEntry> entries, CharacterDefinition character)
    {
        var owned = character.elements.Select(element => element.elementType).ToHashSet();
        var looks = new Dictionary<ElementType, IReadOnlyList<EffectLook>>();
        for (var index = 0; index < entries.Count; index++)
        {
            // Counts from zero, so a fault in the second effect of the first element reads
            // elements[0].effects[1].
            var where = $"elements[{index}]";
            var type = entries[index].ElementType ?? throw Fault(file, where, "elementType", "is missing");
            if (!owned.Contains(type))
            {
                throw Fault(file, where, "elementType", $"{type} is not an element of {character.name}");
            }
            // Must come before the assignment below, which would silently replace the earlier
            // look.
            if (looks.ContainsKey(type))
            {
                throw Fault(file, where, "elementType", $"{type} has a look already");
            }
            var effects = entries[index].Effects ?? [];
            if (effects.Count == 0)
            {
                throw Fault(file, where, "effects", $"{type} changes nothing: it needs at least one effect");
            }
            // ToList makes ValidateEffect run now, inside the load, and keeps the effects in their
            // authored order.
            looks[type] = effects.Select((effect, at) => ValidateEffect(file, $"{where}.effects[{at}]", effect)).ToList();
        }
        // The explicit -1 stands for "nothing missing", because the plain default would be the
        // enumeration's zero value, which could be mistaken for an element. This relies on
        // ElementType having no negative members.
        var missing = owned.FirstOrDefault(type => !looks.ContainsKey(type), (ElementType)(-1));
        if ((int)missing >= 0)
        {
            throw Fault(file, "elements", "elementType", $"{missing} of {character.name} has no look");
        }
        return looks;
    }

    /// <summary>
    /// Checks the kind first, since it decides what else is required, then the curve, the part and
    /// the kind's own fields. Authored fields the kind does not use are ignored without a fault: a
    /// range on a Show effect, for example, is dropped.
    /// </summary>
    private static EffectLook ValidateEffect(string file, string where, EffectLookEntry entry)
    {
        var kind = entry.Kind ?? throw Fault(file, where, "kind", "is missing");
        var look = new EffectLook { Kind = kind, Curve = ValidateCurve(file, where, entry.Curve ?? []) };
        if (NeedsPart(kind))
        {
            look = look with { Part = KnownPart(file, where, entry.Part) };
        }
        // Reveal has no arm of its own and leaves through the last one, needing just its part and
        // curve. A new kind without an arm would pass the same way with its special fields unread.
        // Show sends its threshold through Blend.Clamp01 where other kinds would throw on a bad
        // number.
        return kind switch
        {
            EffectKind.Float => look with { Property = KnownProperty(file, where, entry.Property), Range = Pair(file, where, "range", entry.Range) },
            EffectKind.Color => ValidateColors(file, where, entry, look),
            EffectKind.Offset => look with
            {
                Property = KnownProperty(file, where, entry.Property),
                FromOffset = OffsetAt(file, where, entry.Offsets, 0),
                ToOffset = OffsetAt(file, where, entry.Offsets, 1),
            },
            EffectKind.BlendShape => look with { Shape = NonNegative(file, where, "shape", entry.Shape ?? 0) },
            EffectKind.Transform => look with
            {
                FromPose = Pose(file, where, "from", entry.From),
                ToPose = Pose(file, where, "to", entry.To),
            },
            EffectKind.Show => look with { Threshold = Blend.Clamp01(entry.Threshold ?? 1f), Hide = entry.Hide },
            EffectKind.Particles => look with { Count = NonNegative(file, where, "count", entry.Count ?? 12) },
            EffectKind.Morph => look with { Target = NonNegative(file, where, "target", entry.Target ?? 0) },
            EffectKind.Face => look with { FeatureType = FeatureType<FaceEffectType>(file, where, entry.Type) },
            EffectKind.Hair => look with { FeatureType = FeatureType<HairEffectType>(file, where, entry.Type) },
            EffectKind.Teeth => look with { FeatureType = FeatureType<TeethEffectType>(file, where, entry.Type) },
            EffectKind.Eyes => look with { FeatureType = FeatureType<EyesEffectType>(file, where, entry.Type) },
            _ => look,
        };
    }

    /// <summary>
    /// A kind not listed here must name a part. For the four listed, an authored part is not read.
    /// </summary>
    private static bool NeedsPart(EffectKind kind) => kind is not (EffectKind.Face or EffectKind.Hair or EffectKind.Teeth or EffectKind.Eyes);

    private static EffectLook ValidateColors(string file, string where, EffectLookEntry entry, EffectLook look)
    {
        // Two entries are certain here, even when the list was omitted, so indexes 0 and 1 below
        // exist.
        var colors = Colors(file, where, "colors", entry.Colors, 2);
        // Only an omitted property falls back to ShaderProperties.Color; a written but unknown
        // name still throws.
        return look with { Property = entry.Property is null ? ShaderProperties.Color : KnownProperty(file, where, entry.Property), FromColor = colors[0], ToColor = colors[1] };
    }

    /// <summary>
    /// The set compares ordinally, so "Head" passes and "head" throws. Names outside All are
    /// refused even when they are constants of CharacterPartNames, such as "Body".
    /// </summary>
    private static string KnownPart(string file, string where, string? part) =>
        part is not null && CharacterPartNames.All.Contains(part) ? part : throw Fault(file, where, "part", $"'{part}' is not a part of the characters");

    /// <summary>
    /// Null is tested before the lookup and ends in the same fault as an unknown name.
    /// </summary>
    private static string KnownProperty(string file, string where, string? property) =>
        property is not null && ShaderProperties.All.Contains(property)
            ? property
            : throw Fault(file, where, "property", $"'{property}' is not a property of the character shaders");

    /// <summary>
    /// TryParse alone is too lenient, as it also takes numeric text: "1" would parse, and could
    /// even be a defined value, so int.TryParse rules it out. IsDefined refuses results that match
    /// no member. The number returned means something only together with the effect's Kind, because
    /// each feature kind has its own enumeration.
    /// </summary>
    private static int FeatureType<TType>(string file, string where, string? type) where TType : struct, Enum =>
        Enum.TryParse<TType>(type, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(type, out _)
            ? Convert.ToInt32(parsed)
            : throw Fault(file, where, "type", $"'{type}' is not one of {string.Join(", ", Enum.GetNames<TType>())}");

    /// <summary>
    /// Zero passes, which the defaults for an omitted shape and target depend on.
    /// </summary>
    private static int NonNegative(string file, string where, string field, int value) =>
        value >= 0 ? value : throw Fault(file, where, field, $"{value} is negative");

    /// <summary>
    /// Applies to effects of every kind, and returns a usable curve even when no keys were
    /// authored.
    /// </summary>
    private static AnimationCurve ValidateCurve(string file, string where, List<LookCurveKeyEntry> keys)
    {
        // The list is built once, so missing times and values throw here, before the keys are
        // compared or handed to the curve.
        var checkedKeys = keys.Select((key, index) => new Keyframe(
            key.Time ?? throw Fault(file, where, $"curve[{index}].time", "is missing"),
            key.Value ?? throw Fault(file, where, $"curve[{index}].value", "is missing"),
            key.InTangent,
            key.OutTangent)).ToList();
        // Compares the number of distinct times with the number of keys: times 0, 0.5 and 0.5 give
        // two against three and throw. Equality is exact, so nearly equal times pass.
        if (checkedKeys.Select(key => key.time).Distinct().Count() != checkedKeys.Count)
        {
            throw Fault(file, where, "curve", "two keys share a time");
        }
        return checkedKeys.Count == 0 ? AnimationCurve.Linear : new AnimationCurve(checkedKeys);
    }

    /// <summary>
    /// The pose itself must be written, but its members may be left out: an empty object gives zero
    /// position, zero rotation and a scale of one. Scale needs its own fallback, since zero would
    /// collapse the part.
    /// </summary>
    private static TransformPose Pose(string file, string where, string field, PoseEntry? pose) => pose is null
        ? throw Fault(file, where, field, "is missing")
        : new TransformPose(
            TripleOr(file, where, $"{field}.position", pose.Position, Vector3.Zero),
            TripleOr(file, where, $"{field}.rotation", pose.Rotation, Vector3.Zero),
            TripleOr(file, where, $"{field}.scale", pose.Scale, Vector3.One));

    /// <summary>
    /// The outer count is checked before indexing, so index must be 0 or 1. A third offset is a
    /// fault, not something to trim.
    /// </summary>
    private static Vector2 OffsetAt(string file, string where, List<List<float>>? offsets, int index) =>
        offsets is { Count: 2 } ? Pair(file, where, $"offsets[{index}]", offsets[index]) : throw Fault(file, where, "offsets", "needs two offsets");

    /// <summary>
    /// A null list fails the pattern too, and NaN or infinity is refused. The first number may be
    /// larger than the second: the default hair length range runs from 100 down to 2.
    /// </summary>
    private static Vector2 Pair(string file, string where, string field, List<float>? values) =>
        values is { Count: 2 } && values.All(float.IsFinite) ? new Vector2(values[0], values[1]) : throw Fault(file, where, field, "needs two numbers");

    /// <summary>
    /// Only null takes the fallback; an empty list goes to Pair and throws.
    /// </summary>
    private static Vector2 PairOr(string file, string where, string field, List<float>? values, Vector2 fallback) =>
        values is null ? fallback : Pair(file, where, field, values);

    /// <summary>
    /// Works like PairOr for three finite numbers; the null arm stands first so that omission is
    /// not reported as a fault.
    /// </summary>
    private static Vector3 TripleOr(string file, string where, string field, List<float>? values, Vector3 fallback) => values switch
    {
        null => fallback,
        { Count: 3 } when values.All(float.IsFinite) => new Vector3(values[0], values[1], values[2]),
        _ => throw Fault(file, where, field, "needs three numbers"),
    };

    /// <summary>
    /// Returns exactly count colours or throws, so callers can index the result without checking
    /// its length.
    /// </summary>
    private static IReadOnlyList<Color> Colors(string file, string where, string field, List<string>? texts, int count)
    {
        if (texts is null)
        {
            return Enumerable.Repeat(Color.White, count).ToList();
        }
        if (texts.Count != count)
        {
            throw Fault(file, where, field, $"needs {count} colours, has {texts.Count}");
        }
        // Adds the position to the field name, so a bad third mask colour is reported as
        // maskColors[2].
        return texts.Select((text, index) => ParseColor(file, where, $"{field}[{index}]", text)).ToList();
    }

    private static Color ColorOr(string file, string where, string field, string? text) =>
        text is null ? Color.White : ParseColor(file, where, field, text);

    private static Color ParseColor(string file, string where, string field, string text) =>
        Color.TryParseHex(text, out var color) ? color : throw Fault(file, where, field, $"'{text}' is not a colour like #RRGGBB");

    /// <summary>
    /// Builds the exception without throwing it, which lets callers write it in throw expressions
    /// after ?? or inside a conditional.
    /// </summary>
    private static ContentException Fault(string file, string entry, string field, string fault) => new(file, entry, field, fault);
}
