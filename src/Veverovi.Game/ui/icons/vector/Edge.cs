namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>One non-horizontal edge of a filled shape, stored top to bottom with the direction it was drawn in.</summary>
internal readonly record struct Edge(float TopX, float Top, float Bottom, float SlopeX, int Winding)
{
    public static bool TryCreate(float x0, float y0, float x1, float y1, out Edge edge)
    {
        edge = default;
        if (y0 == y1)
        {
            return false;
        }
        var downward = y1 > y0;
        var (topX, top, bottomX, bottom) = downward ? (x0, y0, x1, y1) : (x1, y1, x0, y0);
        edge = new Edge(topX, top, bottom, (bottomX - topX) / (bottom - top), downward ? 1 : -1);
        return true;
    }

    public float XAt(float y) => TopX + (y - Top) * SlopeX;
}
