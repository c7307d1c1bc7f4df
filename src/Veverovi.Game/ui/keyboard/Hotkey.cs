using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>A key of the gameplay screen, the language key of what it does, and the button it presses there.</summary>
public sealed record Hotkey(Key key, string caption, string actionKey, Func<GamePlayView, Button?> button);
