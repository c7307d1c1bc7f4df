namespace Veverovi.Bench;

/// <summary>What one of the benchmark's own raylib programs draws: loaded once the window is open, drawn each frame, let go at the end.</summary>
internal interface ILeanScene
{
    void Load();

    void Draw(int frame);

    void Unload();
}
