using Driftholm.Platform;
using Driftholm.Platform.UI;

/// <summary>A development panel with a hire button; it has no behaviour.</summary>
public class DebugCanvas : Component
{
    public Button? hireNewWaiterButton;

    private WaitersManager? _waitersManager;

    public void Construct(WaitersManager waitersManager) => _waitersManager = waitersManager;
}
