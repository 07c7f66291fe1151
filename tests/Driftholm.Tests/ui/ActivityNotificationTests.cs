/*
 * Checks how a notification badge turns a number into text and visibility for the different
 * styles.
 */
using Core.UI.Components;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui;

public class ActivityNotificationTests
{
    /// <summary>
    /// Number caps 150 at "99+", Symbol empties the text, and a style outside the named ones shows
    /// the plain number. At zero or below the label keeps its "start" text, as only the badge is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(BaseActivityNotification.ActivityStyle.Number, 7, true, "7")]
    [InlineData(BaseActivityNotification.ActivityStyle.Number, 150, true, "99+")]
    [InlineData(BaseActivityNotification.ActivityStyle.Symbol, 150, true, "")]
    [InlineData((BaseActivityNotification.ActivityStyle)5, 150, true, "150")]
    [InlineData(BaseActivityNotification.ActivityStyle.Number, 0, false, "start")]
    [InlineData(BaseActivityNotification.ActivityStyle.Number, -3, false, "start")]
    public void A_badge_shows_its_count_and_hides_at_zero_or_below(BaseActivityNotification.ActivityStyle style, int number, bool shown, string text)
    {
        var rig = new UiRig();
        var badge = UiRig.Element(rig.Canvas.Transform, "Badge");
        var label = UiRig.Element(badge.Transform, "Label").GameObject.AddComponent(new Text { Value = "start" });
        var notification = badge.GameObject.AddComponent(new CanvasActivityNotification { style = style, contentText = label });
        Assert.False(badge.GameObject.ActiveSelf);

        Assert.Equal(shown, notification.Display(number));
        Assert.Equal(shown, badge.GameObject.ActiveSelf);
        Assert.Equal(text, label.Value);
        // Showing the same number again returns false even while the badge stays visible, so the
        // result is not simply its visibility.
        Assert.False(notification.Display(number));
    }
}
