using Core.UI.Views;

namespace WindowTests.Host;

/// <summary>The view the interface picture shows: a shop pop-up, opened through its view manager.</summary>
public sealed class UiTestView : UIView
{
}
