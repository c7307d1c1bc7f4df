namespace Veverovi.Engine.UI;

/// <summary>Stacks its children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override Axis mainAxis => Axis.Vertical;
}
