/*
 * Builds the town's interface in code, as a tree of objects under one camera-space canvas. Build
 * creates the canvas, has Hud fill the first view, then lays the coin trail over it, aimed at the
 * counter's coin icon that Hud hands back. Hud leaves each widget to a helper, which creates the
 * shapes and labels and wires up the controller that drives them. The class itself holds no state:
 * callers reach the live objects through the returned view manager. Vertical positions are sums of
 * constants counted from the top edge, so changing one height moves what lies below it.
 */
using Driftholm.Scenes.Templates;
using System.Numerics;
using Core.Localization;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Data;

namespace Driftholm.Scenes;

/// <summary>
/// The town's interface on a canvas in front of the camera: the view manager with the HUD screen (coin counter and
/// resource bar at the top, the quest card under them, round buttons at the side, the fishing button at the
/// bottom, all inside the safe area) and, above every view, the coin trail. Pop-ups join the manager's object.
/// </summary>
public static class GameplayInterface
{
    /// <summary>Sizes in units of the 1080 x 1920 reference canvas.</summary>
    private const float Edge = 28f;
    private const float BarHeight = 116f;
    /// <summary>
    /// Comes to 28 + 116 + 26 = 170, so 26 units stay free between the height of the top pills and
    /// the quest card.
    /// </summary>
    private const float QuestTop = Edge + BarHeight + 26f;
    private const float QuestHeight = 224f;
    private const float RoundSize = 136f;
    /// <summary>
    /// Comes to 170 + 224 + 36 = 430. The button column on the right and the speed panel on the
    /// left both start here, so a taller quest card pushes both down.
    /// </summary>
    private const float SideTop = QuestTop + QuestHeight + 36f;
    /// <summary>
    /// Must stay above the height of a holder in RoundButton, RoundSize + 44 = 180 with its
    /// caption. At 194, 14 units are left between one caption and the next button.
    /// </summary>
    private const float SideStep = RoundSize + 58f;

    /// <summary>The counter asks for no more coins than the trail flies, so a large claim climbs evenly to its end.</summary>
    private const int TrailIcons = 50;

    /// <summary>
    /// The order of steps matters: the trail needs the coin icon that Hud creates, so the HUD is
    /// built first. The caller hangs the pop-ups and the settings view on the returned manager's
    /// object, so it must call this before building them.
    /// </summary>
    public static GameplayViewManager Build(GameObject root, Camera camera, TownArt art, ArtLibrary library, ResourceData tickets)
    {
        var canvasObject = root.CreateChild("Interface");
        canvasObject.AddComponent(new RectTransform());
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = 10 });
        // This group sits on the canvas itself and so covers the views and the trail alike. It is
        // passed down to the speed controller as the handle on the whole interface.
        var everything = canvasObject.AddComponent(new CanvasGroup());

        // The views share one parent, created before the trail's. Later siblings are drawn on top,
        // so pop-ups added under this parent afterwards still stay below the flying coins.
        var views = ThemeWidgets.Element(canvasObject.Transform, "Views").Fill();
        var manager = views.GameObject.AddComponent(new GameplayViewManager());
        var hud = Hud(views.Transform, art, library, tickets, everything);

        var trailObject = ThemeWidgets.Element(canvasObject.Transform, "Coin trail").Fill();
        var trail = trailObject.GameObject.AddComponent(new IconTrail
        {
            imageToSpawn = CoinIcon(art),
            maxImageCount = TrailIcons,
            target = hud.CoinTarget,
            minExplodeCircleRadius = 2.2f,
            maxExplodeCircleRadius = 4.4f,
            initialDuration = 0.8f,
            sequentialFlightDuration = 0.9f,
        });
        trailObject.GameObject.AddComponent(new TrailUIViewController { coinsTrail = trail });
        return manager;
    }

    /// <summary>
    /// Carries the counter's icon out of Hud beside the view, because the trail that flies to it
    /// belongs to the canvas and not to the HUD.
    /// </summary>
    private sealed record HudParts(GameplayGameViewController View, RectTransform CoinTarget);

    /// <summary>
    /// Creates the view controller first and fills in its fields as the widgets come into being, so
    /// the view is complete only when this returns. The tickets object given to the view is the
    /// same one that keys the resource bar.
    /// </summary>
    private static HudParts Hud(Transform views, TownArt art, ArtLibrary library, ResourceData tickets, CanvasGroup everything)
    {
        var root = ThemeWidgets.Element(views, "HUD").Fill();
        // This outer group is the one the view controller holds, while the fade works on the group
        // of the safe area below it. The two opacities multiply, so each can change without
        // overwriting the other.
        var containing = root.GameObject.AddComponent(new CanvasGroup());
        var view = root.GameObject.AddComponent(new GameplayGameViewController { containingCanvasGroup = containing, fishingTickets = tickets });

        // The fade plays on a group of its own, so that hiding the interface is never undone by the display.
        var safe = ThemeWidgets.Element(root.Transform, "Safe area").Fill();
        safe.GameObject.AddComponent(new CanvasGroup());
        safe.GameObject.AddComponent(new SafeAreaScaler { conformTop = true, conformBottom = true });
        safe.GameObject.AddComponent(new FadeUIAnimation { animationTime = 0.45f });
        var sequence = safe.GameObject.AddComponent(new UIAnimationSequence());
        view.displayUIAnimationSequence = sequence;

        // Each part of the HUD gets a group of its own, so that one array can hide them all during
        // fishing while the widgets inside keep their own visibility.
        var top = Group(safe.Transform, "Top");
        var coinTarget = CoinCounter(top.Transform, art);
        ResourceBar(top.Transform, art, tickets);

        // The card fades itself when there is no quest; fishing hides the group around it, so neither undoes the other.
        var questGroup = Group(safe.Transform, "Quest");
        var quest = QuestWidget(questGroup.Transform, art, library);
        view.questsDisplay = quest.GameObject.AddComponent(new GameplayGameViewQuestsDisplayController { gameplayGameViewQuestController = quest });

        var side = Group(safe.Transform, "Side buttons");
        (view.globalUpgradesButton, view.globalUpgradesNotification) = RoundButton(side.Transform, "Global upgrades", HudArt.Arrow(library), Translation.Translate("hud:upgrades"), 0);
        (view.settingsButton, _) = RoundButton(side.Transform, "Settings", HudArt.Gear(library), Translation.Translate("settings:window:header"), 1);
        // Last in the column, so that while it waits for the fisherman it leaves no gap.
        (view.permanentBonusButton, view.permanentBonusNotification) = RoundButton(side.Transform, "Permanent bonus", art.StarFilled, Translation.Translate("hud:bonuses"), 2);

        var bottom = Group(safe.Transform, "Bottom");
        FishingButton(bottom.Transform, art);
        // Hangs directly on the safe area rather than in one of the groups, so hiding those groups
        // for fishing leaves the speed panel alone.
        SpeedControl(safe.Transform, everything);
        root.GameObject.AddComponent(new GameplayGameViewWaveModeController());

        // A new part of the HUD that should vanish while the player fishes has to be listed here;
        // placing it under the safe area is not enough.
        view.canvasGroupsToHideOnFishing = [top, questGroup, side, bottom];
        return new HudParts(view, coinTarget);
    }

    /// <summary>
    /// The group's element fills its parent, so anchors and offsets used inside it still count from
    /// the edges of the safe area.
    /// </summary>
    private static CanvasGroup Group(Transform parent, string name) =>
        ThemeWidgets.Element(parent, name).Fill().GameObject.AddComponent(new CanvasGroup());

    /// <summary>A wooden pill with an icon at its left end; returns the element for its text.</summary>
    private static RectTransform Pill(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 size, Vector2 position, out RectTransform iconRect)
    {
        // Builds the pill from back to front, since siblings are drawn in the order they are
        // created: shadow, lip, face, well, gloss, icon, text.
        var pill = ThemeWidgets.Element(parent, name).Place(anchor, size, position);
        ThemeWidgets.DropShadow(pill.Transform, Theme.Pill, 8f, 24f);
        // Equal and opposite insets at top and bottom move the shape down without changing its
        // height. Only a strip as tall as ButtonLip shows under the face, which gives the pill its
        // thickness.
        ThemeWidgets.Shape(pill.Transform, "Lip", Theme.WoodDark, Theme.Pill, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        ThemeWidgets.Shape(pill.Transform, "Face", Theme.Wood, Theme.Pill);
        ThemeWidgets.Shape(pill.Transform, "Well", new Color(0f, 0f, 0f, 0.12f), Theme.Pill, new RectOffset(78f, 16f, 16f, 16f));
        ThemeWidgets.Shape(pill.Transform, "Gloss", new Color(1f, 1f, 1f, 0.14f), Theme.Pill, new RectOffset(18f, 18f, 8f, size.Y * 0.55f));
        // The icon is 8 units taller than the pill and begins 14 units outside its left end. At a
        // height of 116 it is 124 wide and ends at 110, and the text area starts at 120, so the
        // two never touch.
        iconRect = ThemeWidgets.Element(pill.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(size.Y + 8f, size.Y + 8f), new Vector2(-14f, 0f), new Vector2(0f, 0.5f));
        iconRect.GameObject.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        return ThemeWidgets.Element(pill.Transform, "Amount").Fill(new RectOffset(size.Y + 4f, 28f, 0f, 0f));
    }

    private static RectTransform CoinCounter(Transform top, TownArt art)
    {
        // The additional 14 units make up for the icon, which Pill lets stick out by that much on
        // the left. The icon is returned because the flying coins should land on the picture and
        // not on the number.
        var amount = Pill(top, "Coins", art.Coin, new Vector2(0f, 1f), new Vector2(470f, BarHeight), new Vector2(Edge + 14f, -Edge), out var icon);
        var text = amount.GameObject.AddComponent(new Text { FontSize = Theme.TitleSize, Color = Theme.Cream, Alignment = TextAnchor.MiddleCenter, WordWrap = false });
        amount.GameObject.AddComponent(new HUDCurrencyDisplay { maxIconsCount = TrailIcons, amountText = text, defaultColor = Theme.Cream, greenColor = Theme.Rgb(0xB9F27A) });
        return icon;
    }

    private static void ResourceBar(Transform top, TownArt art, ResourceData tickets)
    {
        var barObject = ThemeWidgets.Element(top, "Resource bar").Fill();
        var bar = barObject.GameObject.AddComponent(new GameplayGameViewResourceBarController());
        var amount = Pill(barObject.Transform, "Tickets", art.FishingTicket, new Vector2(1f, 1f), new Vector2(300f, BarHeight), new Vector2(-Edge, -Edge), out var icon);
        var text = amount.GameObject.AddComponent(new Text { FontSize = Theme.HeadingSize, Color = Theme.Cream, Alignment = TextAnchor.MiddleCenter, WordWrap = false });
        // Goes on the pill, the parent of the text element, so that the controller's object holds
        // the whole entry, icon included. The lookup of the image relies on Pill having put one on
        // the icon's element.
        var item = amount.Parent!.GameObject.AddComponent(new GameplayGameViewResourceItemController { iconImage = icon.GetComponent<Image>()!, amountText = text });
        // The entry is found by its ResourceData, so the bar and the view must be given the same
        // tickets object.
        bar.resourceBars[tickets] = item;
    }

    private static GameplayGameViewQuestController QuestWidget(Transform safe, TownArt art, ArtLibrary library)
    {
        // Lays the card out by insets from its edges. The medal ends at 28 + 160 = 188 and the
        // text column starts at 216. The name takes the heights from 22 to 118 and the progress
        // bar those from 134 to 190, out of 224.
        var card = ThemeWidgets.Element(safe, "Card").Place(new Vector2(0.5f, 1f), new Vector2(840f, QuestHeight), new Vector2(0f, -QuestTop), new Vector2(0.5f, 1f));
        var group = card.GameObject.AddComponent(new CanvasGroup());
        ThemeWidgets.DropShadow(card.Transform, Theme.CardRadius, Theme.ShadowDrop, Theme.ShadowSoftness);
        ThemeWidgets.Shape(card.Transform, "Rim", Theme.WoodLight, Theme.CardRadius + 6f);
        // The rim fills the card and the face is inset by 7 units, so what remains visible of the
        // rim is a 7-unit border. The medal repeats the trick.
        ThemeWidgets.Shape(card.Transform, "Face", Theme.Cream, Theme.CardRadius, RectOffset.All(7f));

        var medal = ThemeWidgets.Element(card.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(160f, 160f), new Vector2(28f, 0f), new Vector2(0f, 0.5f));
        ThemeWidgets.Shape(medal.Transform, "Rim", Theme.WoodLight, Theme.Pill);
        ThemeWidgets.Shape(medal.Transform, "Face", Theme.SeaLight, Theme.Pill, RectOffset.All(7f));
        var iconRect = ThemeWidgets.Element(medal.Transform, "Picture").Fill(RectOffset.All(26f));
        var icon = iconRect.GameObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        const float textLeft = 216f;
        var name = ThemeWidgets.Label(card.Transform, "", Theme.LabelSize, Theme.Ink, TextAnchor.MiddleLeft, new RectOffset(textLeft, 32f, 22f, 106f));

        var barRect = ThemeWidgets.Element(card.Transform, "Progress").Fill(new RectOffset(textLeft, 32f, QuestHeight - 90f, 34f));
        ThemeWidgets.Shape(barRect.Transform, "Groove", Theme.Sand, Theme.Pill);
        var fillRect = ThemeWidgets.Element(barRect.Transform, "Fill").Fill(RectOffset.All(5f));
        var fill = fillRect.GameObject.AddComponent(new Image { Color = Theme.Leaf, CornerRadius = Theme.Pill, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false });
        var progress = ThemeWidgets.Label(barRect.Transform, "", Theme.CaptionSize, Theme.Ink);

        // Covers the progress bar on every side: it spans the heights from 120 to 202 and starts 8
        // units further left. Created after the bar, it is drawn over it, so the bar need not be
        // hidden when a reward is ready.
        var claim = ThemeWidgets.Element(card.Transform, "Claim").Fill(new RectOffset(textLeft - 8f, 24f, QuestHeight - 104f, 22f));
        var button = ThemeWidgets.Button(claim.Transform, "Claim button", "", ThemeButtonStyle.Primary);
        button.GetComponent<RectTransform>()!.Fill();
        ThemeWidgets.Label(button.Transform, Translation.Translate("hud:quest:claim"), Theme.BodySize, Theme.White, TextAnchor.MiddleLeft, new RectOffset(34f, 0f, 0f, 0f));
        var reward = ThemeWidgets.Label(button.Transform, "", Theme.BodySize, Theme.White, TextAnchor.MiddleRight, new RectOffset(0f, 34f, 0f, 0f));
        // The card starts out showing progress. The controller receives this object as
        // claimSection, which lets it switch the button and its labels together.
        claim.GameObject.SetActive(false);

        // Added last, when all the parts it refers to exist. Quest pictures are looked up by
        // exact, case-sensitive keys, so a new kind of quest needs an entry here. The catch
        // picture is the first of the catch icons, so there must be at least one.
        return card.GameObject.AddComponent(new GameplayGameViewQuestController
        {
            nameText = name,
            iconImage = icon,
            progressText = progress,
            progressImage = fill,
            claimSection = claim.GameObject,
            claimButton = button,
            rewardText = reward,
            canvasGroup = group,
            questSprites = new Dictionary<string, Sprite>(StringComparer.Ordinal)
            {
                ["quest_upgrade"] = HudArt.Arrow(library),
                ["quest_sell"] = art.ItemIcons["P1"],
                ["quest_tips"] = art.TipCoins,
                ["quest_catch"] = art.CatchIcons.Values.First(),
            },
        });
    }

    /// <summary>A round wooden button with an icon, its caption below and a badge at its corner.</summary>
    private static (Button, BaseActivityNotification) RoundButton(Transform side, string name, Sprite icon, string caption, int place)
    {
        // The place counts from 0 at the top, so the three buttons hang 430, 624 and 818 units
        // down. The holder is 60 units wider than the disc to give the caption room.
        var holder = ThemeWidgets.Element(side, name).Place(new Vector2(1f, 1f), new Vector2(RoundSize + 60f, RoundSize + 44f), new Vector2(-Edge + 12f, -SideTop - place * SideStep));
        var root = ThemeWidgets.Element(holder.Transform, "Button").Place(new Vector2(0.5f, 1f), new Vector2(RoundSize, RoundSize), Vector2.Zero);
        ThemeWidgets.DropShadow(root.Transform, Theme.Pill, 10f, 22f, 0.8f);
        ThemeWidgets.Shape(root.Transform, "Lip", Theme.WoodDark, Theme.Pill, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        var face = ThemeWidgets.Shape(root.Transform, "Face", Theme.Wood, Theme.Pill);
        ThemeWidgets.Shape(root.Transform, "Ring", Theme.WoodLight, Theme.Pill, RectOffset.All(8f));
        // Ring is inset by 8 and Inner by 14, so a lighter band 6 units wide remains between two
        // areas of the same wood.
        ThemeWidgets.Shape(root.Transform, "Inner", Theme.Wood, Theme.Pill, RectOffset.All(14f));
        ThemeWidgets.Shape(root.Transform, "Gloss", new Color(1f, 1f, 1f, 0.16f), Theme.Pill, new RectOffset(22f, 22f, 14f, RoundSize * 0.52f));
        ThemeWidgets.Element(root.Transform, "Icon").Fill(RectOffset.All(30f)).GameObject.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        // The whole holder is the button, so that its caption comes and goes with it.
        holder.GameObject.AddComponent(new Image { Color = Color.Clear });
        // The holder's own image is clear and only catches taps, so the face is named as the
        // target and takes the colour changes. White as the disabled colour leaves the wood
        // untinted when the button is off.
        var button = holder.GameObject.AddComponent(new Button { TargetGraphic = face, Colors = ColorBlock.Default with { Disabled = Color.White } });
        holder.GameObject.AddComponent(new ButtonAnimator());

        var label = ThemeWidgets.Label(holder.Transform, caption, Theme.CaptionSize, Theme.Cream, TextAnchor.MiddleCenter);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(RoundSize + 60f, 44f), Vector2.Zero);
        Outline(label);

        var badgeRect = ThemeWidgets.Element(root.Transform, "Badge").Place(new Vector2(1f, 1f), new Vector2(54f, 54f), new Vector2(6f, 6f));
        ThemeWidgets.Shape(badgeRect.Transform, "Rim", Theme.White, Theme.Pill);
        ThemeWidgets.Shape(badgeRect.Transform, "Dot", Theme.Coral, Theme.Pill, RectOffset.All(5f));
        ThemeWidgets.Label(badgeRect.Transform, "!", Theme.LabelSize, Theme.White);
        var badge = badgeRect.GameObject.AddComponent(new CanvasActivityNotification { style = BaseActivityNotification.ActivityStyle.Symbol });
        return (button, badge);
    }

    /// <summary>Captions sit on the water: a dark soft backing keeps them readable over any part of the town.</summary>
    private static void Outline(Text label)
    {
        var back = ThemeWidgets.Shape(label.Transform.Parent!, "Caption back", new Color(0.05f, 0.16f, 0.22f, 0.55f), Theme.Pill, default, 6f);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(RoundSize + 40f, 40f), new Vector2(0f, 2f));
        // The backing is created after the caption and would cover it. Taking over the caption's
        // index moves the caption one place later, so the text is drawn on top.
        back.Transform.SetSiblingIndex(label.Transform.GetSiblingIndex());
    }

    private static void FishingButton(Transform bottom, TownArt art)
    {
        var holder = ThemeWidgets.Element(bottom, "Fishing").Place(new Vector2(0.5f, 0f), new Vector2(560f, 196f), new Vector2(0f, Edge + 8f), new Vector2(0.5f, 0f));
        // Added before its parts exist; the assignment at the end of the method sets all its
        // references at once.
        var controller = holder.GameObject.AddComponent(new GameplayGameViewFishingButtonController());
        var button = ThemeWidgets.Button(holder.Transform, "Fishing button", "", ThemeButtonStyle.Secondary);
        button.GetComponent<RectTransform>()!.Fill();
        var icon = ThemeWidgets.Element(button.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(22f, 4f), new Vector2(0f, 0.5f));
        icon.GameObject.AddComponent(new Image { Sprite = art.CatchIcons.Values.First(), PreserveAspect = true, RaycastTarget = false });
        const float left = 186f;
        ThemeWidgets.Label(button.Transform, Translation.Translate("hud:fishing"), Theme.BodySize, Theme.White, TextAnchor.MiddleLeft, new RectOffset(left, 24f, 18f, 118f));
        var ticket = ThemeWidgets.Element(button.Transform, "Ticket").Place(new Vector2(0f, 1f), new Vector2(56f, 56f), new Vector2(left, -78f), new Vector2(0f, 1f));
        ticket.GameObject.AddComponent(new Image { Sprite = art.FishingTicket, PreserveAspect = true, RaycastTarget = false });
        var counter = ThemeWidgets.Label(button.Transform, "", Theme.HeadingSize, Theme.White, TextAnchor.MiddleLeft, new RectOffset(left + 66f, 24f, 74f, 66f));
        var more = ThemeWidgets.Label(button.Transform, Translation.Translate("hud:fishing:more:in"), Theme.CaptionSize, Theme.Foam, TextAnchor.MiddleLeft, new RectOffset(left, 24f, 132f, 26f));
        var timer = ThemeWidgets.Label(button.Transform, "", Theme.CaptionSize, Theme.White, TextAnchor.MiddleRight, new RectOffset(left, 30f, 132f, 26f));
        // Occupies exactly the same rectangle as the "more in" caption, so the two would overlap
        // if both were visible. The timer shares that row too, but is aligned to the right.
        var maxed = ThemeWidgets.Label(button.Transform, Translation.Translate("hud:fishing:full"), Theme.CaptionSize, Theme.Coin, TextAnchor.MiddleLeft, new RectOffset(left, 24f, 132f, 26f));
        var track = ThemeWidgets.Element(button.Transform, "Timer bar").Fill(new RectOffset(left, 30f, 172f, 12f));
        ThemeWidgets.Shape(track.Transform, "Groove", new Color(0f, 0f, 0f, 0.25f), Theme.Pill);
        var fill = ThemeWidgets.Element(track.Transform, "Fill").Fill().GameObject.AddComponent(new Image { Color = Theme.Foam, CornerRadius = Theme.Pill, Type = ImageType.Filled, RaycastTarget = false });
        (controller.fishingButton, controller.ticketsCounterText, controller.moreInText, controller.ticketsTimerText, controller.capacityMaxedText, controller.timerProgressFillImage) =
            (button, counter, more, timer, maxed, fill);
    }

    /// <summary>Development builds only: the speed button and the time played, under the counter.</summary>
    private static void SpeedControl(Transform safe, CanvasGroup everything)
    {
        var panel = ThemeWidgets.Element(safe, "Speed").Place(new Vector2(0f, 1f), new Vector2(220f, 184f), new Vector2(Edge, -SideTop), new Vector2(0f, 1f));
        var group = panel.GameObject.AddComponent(new CanvasGroup());
        ThemeWidgets.Shape(panel.Transform, "Back", new Color(0.05f, 0.16f, 0.22f, 0.55f), Theme.CardRadius);
        var button = ThemeWidgets.Button(panel.Transform, "Speed button", "", ThemeButtonStyle.Wood);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(180f, 84f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        var speed = ThemeWidgets.Label(button.Transform, "x1", Theme.HeadingSize, Theme.White);
        var played = ThemeWidgets.Label(panel.Transform, "", Theme.CaptionSize, Theme.Foam, TextAnchor.MiddleCenter, new RectOffset(8f, 8f, 124f, 12f));
        // Receives two groups: its own panel's, and the one over the whole canvas. The panel lies
        // inside that second group, so fading the interface out takes the speed button with it.
        panel.GameObject.AddComponent(new GameplayGameViewSpeedController
        {
            changeSpeedButton = button,
            changeSpeedButtonText = speed,
            playedText = played,
            canvasGroup = group,
            uiCanvasGroup = everything,
        });
    }

    /// <summary>One coin of the trail, taken from the interface pool.</summary>
    private static Prefab CoinIcon(TownArt art) => new("Trail coin", runtime =>
    {
        // Runs once for each coin the prefab is asked to make. The coin is created inactive, so it
        // does not show before the trail puts it to use.
        var icon = new GameObject(runtime, "Trail coin", active: false);
        icon.AddComponent(new RectTransform { SizeDelta = new Vector2(86f, 86f) });
        icon.AddComponent(new Image { Sprite = art.Coin, PreserveAspect = true, RaycastTarget = false });
        icon.AddComponent(new IconTrailFlight());
        return icon;
    });
}
