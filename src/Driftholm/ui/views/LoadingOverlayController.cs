using Driftholm.Platform;

namespace OrvaneFramework.Controllers.Main;

/// <summary>The full-screen overlay shown while a scene loads; progress reports reach it and are not shown.</summary>
public class LoadingOverlayController : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void UpdateProgress(float progress)
    {
    }
}
