using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// The plainest raylib frame, for information: the window cleared and one line of text. Run uncapped it is the
/// bare frame; run slowly beside the desktop it takes the keyboard focus from it, as another program would.
/// </summary>
internal sealed class BareWindow : ILeanScene
{
    public const string Option = "--bare-window";

    public void Load()
    {
    }

    public void Draw(int frame)
    {
        ClearBackground(Color.RayWhite);
        DrawText("bare raylib frame", 40, 40, 30, Color.DarkGray);
    }

    public void Unload()
    {
    }
}
