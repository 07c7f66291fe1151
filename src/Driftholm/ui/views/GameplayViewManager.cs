namespace Core.UI.Views;

/// <summary>The view manager of the gameplay scene.</summary>
public class GameplayViewManager : ViewManager
{
}
