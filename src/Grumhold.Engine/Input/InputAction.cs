namespace Grumhold.Engine.Input;

/// <summary>One input action of the controller configuration: the id game code asks by, and its name.</summary>
public sealed record InputAction(int Id, string Name, InputActionType Type);
