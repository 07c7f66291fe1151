namespace Core.Input;

/// <summary>A way of playing (keyboard and mouse, touch, ...): its binding group and the devices it needs.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> Devices);
