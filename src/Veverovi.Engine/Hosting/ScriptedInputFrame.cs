using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>What a scripted device does in one frame.</summary>
internal readonly record struct ScriptedInputFrame(
    Vector2 position,
    bool press = false,
    bool release = false,
    float wheel = 0f,
    PinchGesture pinch = default,
    Key? key = null);
