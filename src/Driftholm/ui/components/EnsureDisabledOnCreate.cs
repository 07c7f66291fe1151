using Driftholm.Platform;

namespace Core.UI.Components;

/// <summary>Hides its object as soon as it is created, so a scene can keep it visible while being edited.</summary>
public sealed class EnsureDisabledOnCreate : Component
{
    protected override void Awake() => GameObject.SetActive(false);
}
