/*
 * Builds the notice from the outside in: an overlay canvas, a view manager, the notice's own
 * fading element, then the panel with its ribbon, message and button. The finished pieces are
 * handed to a NoticeView, which is returned so that the caller can drive it. Ribbon, message and
 * button label all start empty, so the panel has no words until they are set.
 */
using Driftholm.Scenes.Templates;
using System.Numerics;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Scenes;
using Driftholm.Platform.UI;

namespace Driftholm.Scenes;

/// <summary>The notice about the saved game: a panel near the top of the window, over every scene, taking no taps but its own.</summary>
public static class NoticePanel
{
    public static NoticeView Build(SceneBuildContext scene)
    {
        var root = scene.CreateRoot("Notices");
        root.AddComponent(new RectTransform());
        // Above every other interface; an overlay, so it shows over the splash as well as the town.
        var canvas = root.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceOverlay, SortingOrder = 500 });
        var views = ThemeWidgets.Element(root.Transform, "Views").Fill();
        var manager = views.GameObject.AddComponent(new ViewManager());

        var view = ThemeWidgets.Element(views.Transform, "Notice").Place(new Vector2(0.5f, 1f), new Vector2(980f, 520f), new Vector2(0f, -190f), new Vector2(0.5f, 1f));
        view.GameObject.AddComponent(new CanvasGroup());
        view.GameObject.AddComponent(new FadeUIAnimation { animationTime = 0.25f });
        var panel = ThemeWidgets.Panel(view.Transform, "Panel").Fill();
        var title = ThemeWidgets.Ribbon(panel.Transform, "", 600f);
        // The bottom inset of 160 keeps the message off the dismiss button, whose top is at 36 +
        // 100 = 136 above the panel's lower edge, leaving 24 between them.
        var message = ThemeWidgets.Label(panel.Transform, "", Theme.BodySize, Theme.Ink, TextAnchor.UpperCenter, new RectOffset(56f, 56f, 100f, 160f));
        var dismiss = ThemeWidgets.Button(panel.Transform, "Dismiss", "", ThemeButtonStyle.Primary, Theme.BodySize);
        dismiss.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 36f), new Vector2(0.5f, 0f));

        var notice = view.GameObject.AddComponent(new NoticeView
        {
            isPopup = true,
            isBlocking = false,
            viewManager = manager,
            canvas = canvas,
            title = title,
            message = message,
            dismissButton = dismiss,
            dismissLabel = dismiss.GameObject.GetComponentInChildren<Text>(includeInactive: true),
        });
        // One sequence serves both showing and hiding, so a change to it alters both. It sits on
        // the same object as the fade and the canvas group.
        var sequence = view.GameObject.AddComponent(new UIAnimationSequence());
        notice.displayUIAnimationSequence = sequence;
        notice.hideUIAnimationSequence = sequence;
        return notice;
    }
}
