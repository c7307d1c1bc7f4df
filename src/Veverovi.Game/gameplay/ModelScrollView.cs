using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay;

/// <summary>One character's element panel: a scrolling list with one row per element, copied from a template.</summary>
public sealed class ModelScrollView : Behaviour
{
    public ScrollPanelType scrollPanelType;
    public ModelType modelType;
    public Transform? contentTransform;
    public ElementType[] organsPanelElementList = [];
    public ScrollViewElementItemView? rowTemplate;
    public ScrollViewElementItemView[] listItemViews = [];

    /// <summary>Makes one row per element of the list, in list order.</summary>
    public void Setup()
    {
        listItemViews = organsPanelElementList
            .Select((_, index) => MakeRow(index))
            .ToArray();
    }

    private ScrollViewElementItemView MakeRow(int index)
    {
        var row = GameObject.Instantiate(rowTemplate!, contentTransform);
        row.name = $"Row-{organsPanelElementList[index]}";
        // Named per element so a play script can press a row's button by name.
        row.buttonView!.name = $"Fill-{organsPanelElementList[index]}";
        row.transform.localScale = Vector3.One;
        row.gameObject.SetActive(true);
        return row;
    }
}
