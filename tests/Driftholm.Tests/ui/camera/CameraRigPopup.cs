using Core.UI.Views;

namespace Driftholm.Tests.ui.camera;

/// <summary>A blocking pop-up of the camera rig's view manager.</summary>
internal sealed class CameraRigPopup : UIView
{
}
