namespace Driftholm.Platform.UI;

/// <summary>A component that receives interface events; the event system finds handlers by these interfaces.</summary>
public interface IEventSystemHandler
{
}
