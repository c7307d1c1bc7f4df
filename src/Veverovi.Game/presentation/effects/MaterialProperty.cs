using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Reveals a part (a garment, new glasses) through its material's "_Cutoff" as the element fills.</summary>
public sealed class MaterialProperty : BaseEffectTransition
{
    public Material? material { get; set; }

    protected override IMProperty? CreateProperty() => material is null ? null : new PartCutOffMaterialProperty(material);
}
