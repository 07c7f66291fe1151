namespace Core.UI.Views;

/// <summary>The view manager of the lobby scene.</summary>
public class LobbyViewManager : ViewManager
{
}
