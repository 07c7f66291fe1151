/*
 * Writes the badge's text into an optional world text; without one, only showing and hiding
 * remain.
 */
using Driftholm.Platform.Drawing;

namespace Core.UI.Components;

/// <summary>A badge placed in the world.</summary>
public sealed class WorldActivityNotification : BaseActivityNotification
{
    public WorldText? contentText;

    protected override void SetText(string text)
    {
        if (contentText is not null) contentText.Text = text;
    }
}
