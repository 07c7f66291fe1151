/*
 * Writes the badge's text into an optional interface label; without one, only showing and hiding
 * remain.
 */
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>A badge on the interface.</summary>
public sealed class CanvasActivityNotification : BaseActivityNotification
{
    public Text? contentText;

    protected override void SetText(string text)
    {
        if (contentText is not null) contentText.Value = text;
    }
}
