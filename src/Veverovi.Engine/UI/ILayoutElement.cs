namespace Veverovi.Engine.UI;

/// <summary>
/// Something that has an opinion about its element's size: texts, images, layout groups and layout elements.
/// A negative answer means no opinion; among several, the highest <see cref="layoutPriority"/> with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    int layoutPriority { get; }

    float GetMinSize(Axis axis);

    float GetPreferredSize(Axis axis);

    float GetFlexibleSize(Axis axis);
}
