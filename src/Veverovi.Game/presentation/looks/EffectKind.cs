namespace Veverovi.Game.Presentation.Looks;

/// <summary>The kinds of transition effect a look entry can ask for.</summary>
public enum EffectKind
{
    /// <summary>Reveals a part through "_Cutoff".</summary>
    Reveal,
    /// <summary>Moves a material float over a range.</summary>
    Float,
    /// <summary>Moves a material colour between two colours.</summary>
    Color,
    /// <summary>Slides a texture offset between two offsets.</summary>
    Offset,
    /// <summary>Takes a blend shape away as the element fills.</summary>
    BlendShape,
    /// <summary>Moves a part between two local poses.</summary>
    Transform,
    /// <summary>Shows (or hides) a part at a threshold.</summary>
    Show,
    /// <summary>Throws a burst of particles on every press.</summary>
    Particles,
    /// <summary>Morphs a mesh toward one target of its chain.</summary>
    Morph,
    Face,
    Hair,
    Teeth,
    Eyes,
}
