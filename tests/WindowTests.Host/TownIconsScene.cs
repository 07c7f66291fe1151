using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;

namespace WindowTests.Host;

/// <summary>
/// The town's icons on one sheet, each labelled: products, catches, upgrades, coins, stars, ticket and the other
/// small pictures, then a world panel put together from its pieces with stars, a progress bar, a price and MAX.
/// </summary>
public static class TownIconsScene
{
    private const float Spacing = 1.24f;

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var town = TownArtScene.Paint(art);
        SheetLayout.Camera(runtime, 4.8f);
        TownArtScene.Water(runtime, town, 14f, 10f);

        var row = 4.0f;
        Row(runtime, TownArt.ProductIds.Select((id, i) => (town.ItemIcons[id], $"{id} {TownArtScene.ProductNames[i]}")), ref row);
        Row(runtime, TownArt.CatchIds.Take(7).Select(id => (town.CatchIcons[id], id)), ref row);
        Row(runtime, TownArt.CatchIds.Skip(7).Select(id => (town.CatchIcons[id], id)), ref row);
        Row(runtime, town.UpgradeIcons.Select(pair => (pair.Value, pair.Key.ToString().Replace('_', ' '))), ref row, 1.7f);
        Row(runtime,
        [
            (town.Coin, TownArt.CoinImageName), (town.CurrentSpeedIcon, TownArt.CurrentSpeedIconName), (town.FishingTicket, "Ticket"),
            (town.StarFilled, "Star"), (town.StarEmpty, "Star empty"), (town.TipCoins, "Tip"), (town.PlusIcon, "Plus"), (town.Tray, "Tray"),
            (town.QueueMarker, "Queue"), (town.Sparkle, "Sparkle"),
        ], ref row);

        // A world panel: name, stars, a progress bar half full, a price pill with the coin tag, a MAX badge beside it.
        var panel = new Vector2(-3.2f, -3.4f);
        SheetLayout.Sprite(runtime, town.PanelBackground, panel, 0, 1.2f);
        SheetLayout.Text(runtime, "Lemonade", panel + new Vector2(0f, 0.8f), 0.36f, TownPalette.Ink, 2);
        for (var i = 0; i < 5; i++) SheetLayout.Sprite(runtime, i < 3 ? town.StarFilled : town.StarEmpty, panel + new Vector2(-1f + i * 0.5f, 0.28f), 2, 0.42f);
        SheetLayout.Sprite(runtime, town.ProgressBarBack, panel + new Vector2(0f, -0.3f), 2, 1.1f);
        var fill = SheetLayout.Sprite(runtime, town.ProgressBarFill, panel + new Vector2(-0.68f, -0.3f), 3, 1.1f);
        fill.Transform.LocalScale = new Vector3(0.55f * 1.1f, 1.1f, 1f);
        SheetLayout.Sprite(runtime, town.PricePill, panel + new Vector2(0f, -0.95f), 2);
        SheetLayout.Text(runtime, "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 1.25K", panel + new Vector2(0f, -0.93f), 0.36f, TownPalette.Rgb(0x7A4A22), 3);
        SheetLayout.Sprite(runtime, town.MaxBadge, new Vector2(0.6f, -3.1f), 2);
        SheetLayout.Label(runtime, "Max", new Vector2(0.6f, -3.7f), 0.2f);
        SheetLayout.Text(runtime, "<sprite=\"CurrentSpeedIcon\" sprite name=\"CurrentSpeedIcon\"> 3.5", new Vector2(0.6f, -2.3f), 0.34f, Color.White, 3);
        SheetLayout.Sprite(runtime, town.OrderBubble, new Vector2(2.9f, -4.2f), 2);
        SheetLayout.Sprite(runtime, town.CatchIcons["Salmon"], new Vector2(2.56f, -3.3f), 3, 0.6f);
        SheetLayout.Text(runtime, "×2", new Vector2(3.32f, -3.32f), 0.42f, TownPalette.Ink, 3);
        SheetLayout.Sprite(runtime, town.WaterShimmers[0], new Vector2(4.9f, -2.7f), 2, 1.5f);
        SheetLayout.Sprite(runtime, town.WaterShimmers[1], new Vector2(4.9f, -3.3f), 2, 1.5f);
        SheetLayout.Sprite(runtime, town.WaterShimmers[2], new Vector2(4.9f, -3.9f), 2, 1.5f);
        SheetLayout.Label(runtime, "Shimmers", new Vector2(4.9f, -4.4f), 0.2f);
        return _ => { };
    }

    /// <summary>A row of icons with their names under them, centred; moves <paramref name="y"/> down to the next row.</summary>
    private static void Row(Runtime runtime, IEnumerable<(Sprite Sprite, string Name)> icons, ref float y, float spacing = Spacing)
    {
        var list = icons.ToList();
        var left = -(list.Count - 1) * spacing * 0.5f;
        for (var i = 0; i < list.Count; i++)
        {
            var (sprite, name) = list[i];
            var x = left + i * spacing;
            var scale = MathF.Min(1f, 1.05f / MathF.Max(sprite.Size.X, sprite.Size.Y));
            // Centre the picture in its cell whatever its pivot.
            var offset = (sprite.Pivot - new Vector2(0.5f, 0.5f)) * sprite.Size * scale;
            SheetLayout.Sprite(runtime, sprite, new Vector2(x, y + 0.08f) + offset, 0, scale);
            SheetLayout.Label(runtime, name, new Vector2(x, y - 0.55f), 0.17f);
        }
        y -= 1.36f;
    }
}
