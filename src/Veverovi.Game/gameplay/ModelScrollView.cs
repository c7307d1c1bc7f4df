using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay;

/// <summary>One character's element panel: a scrolling list with one row per element, copied from a template.</summary>
public sealed class ModelScrollView : Behaviour
{
    private readonly Parts _parts;

    public ModelScrollView(Parts parts)
    {
        _parts = parts;
    }

    /// <summary>What the builder gives the panel: its character, the list the rows go into, the row to copy and the elements in order.</summary>
    public sealed record Parts(ModelType modelType, Transform content, ScrollViewElementItemView rowTemplate, IReadOnlyList<ElementType> elementTypes);

    public ModelType modelType => _parts.modelType;

    /// <summary>The character's elements in list order, one row each.</summary>
    public IReadOnlyList<ElementType> elementTypes => _parts.elementTypes;

    /// <summary>The rows, in the order of <see cref="elementTypes"/>, once <see cref="Setup"/> made them.</summary>
    public IReadOnlyList<ScrollViewElementItemView> listItemViews { get; private set; } = [];

    /// <summary>Makes one row per element of the list, in list order.</summary>
    public void Setup()
    {
        listItemViews = _parts.elementTypes
            .Select(MakeRow)
            .ToArray();
    }

    private ScrollViewElementItemView MakeRow(ElementType elementType)
    {
        var row = GameObject.Instantiate(_parts.rowTemplate, _parts.content);
        row.name = $"Row-{elementType}";
        // Named per element so a play script can press a row's button by name.
        row.buttonView.name = $"Fill-{elementType}";
        row.transform.localScale = Vector3.One;
        row.gameObject.SetActive(true);
        return row;
    }
}
