using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Gameplay;

/// <summary>The look of a row in one status: its height, icon size and place, title place and colours.</summary>
public sealed record RowTheme(float mainSize, Vector2 iconSize, float iconYPos, float fontYPos, Color cell, Color corner, Color icon);
