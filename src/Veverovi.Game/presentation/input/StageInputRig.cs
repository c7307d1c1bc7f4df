namespace Veverovi.Game.Presentation.Input;

/// <summary>The touch pieces put on a stage; <see cref="drone"/> is null without a layer for it to fly on.</summary>
public sealed record StageInputRig(InputManager inputManager, FSCamera camera, Pinchzoom pinchZoom, DroneManager? drone);
