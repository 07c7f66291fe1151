/*
 * Checks how SpritesManager looks up icons, first with the art registered for the shipped content
 * and then with no icons at all. The first test collects an icon for each upgrade kind, machine
 * and catch and demands that no two share a name. The second shows what a failed lookup does: it
 * returns the fallback and logs a warning.
 */
using Core.Configs;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Scenes.Templates;
using Driftholm.Tests.Gameplay.Economy;

namespace Driftholm.Tests.ui.popups;

[Collection("GameStatics")]
public sealed class SpritesManagerTests
{
    [Fact]
    public async Task Every_upgrade_kind_machine_and_catch_of_the_shipped_content_has_an_icon_of_its_own()
    {
        var economy = await EconomyRig.LoadShippedContent();
        var art = TownArt.Register(new ArtLibrary());
        var sprites = new GameObject(economy.Harness.Runtime, "Managers").AddComponent(PopupTemplates.Sprites(art));
        // The same catch can be listed for several levels, and a repeat would break the uniqueness
        // check below.
        var catches = Configuration.Fishing.FishermanRewardOnLevel.Values.SelectMany(list => list).Distinct().ToList();

        var icons = Enum.GetValues<GlobalUpgradeType>().Select(sprites.GetGlobalUpgradeIcon)
            .Concat(Configuration.Machines.MachineIds.SelectMany(id => new[] { sprites.GetSpeedUpgradeIcon(id), sprites.GetIncomeUpgradeIcon(id) }))
            .Concat(catches.Select(sprites.GetFishIcon))
            .ToList();

        Assert.Equal(13, catches.Count);
        Assert.DoesNotContain(null, icons);
        // Two missing icons would both be the fallback and fail here; a single one would be caught
        // by the warning check that follows.
        Assert.Equal(icons.Count, icons.Select(icon => icon!.Name).Distinct().Count());
        Assert.Empty(economy.Harness.Warnings);
    }

    [Fact]
    public void A_missing_icon_gives_the_fallback_and_one_warning_per_key()
    {
        var log = new CaptureLogSink();
        var fallback = new Sprite("Fallback", System.Numerics.Vector2.One);
        var sprites = new GameObject(new Runtime(new Log(log)), "Managers").AddComponent(new SpritesManager { fallbackIcon = fallback });

        // Six lookups give four warnings, because the repeats of P9 speed and Kraken stay silent.
        // P9 income warns separately, since keys are remembered per icon table.
        Sprite?[] found =
        [
            sprites.GetSpeedUpgradeIcon("P9"), sprites.GetSpeedUpgradeIcon("P9"), sprites.GetIncomeUpgradeIcon("P9"),
            sprites.GetGlobalUpgradeIcon(GlobalUpgradeType.client_speed), sprites.GetFishIcon("Kraken"), sprites.GetFishIcon("Kraken"),
        ];

        Assert.All(found, icon => Assert.Same(fallback, icon));
        Assert.Equal(
            [
                "SpritesManager::machineSpeedUpgradeIcon has no icon for 'P9'; a fallback icon is shown",
                "SpritesManager::machineIncomeUpgradeIcon has no icon for 'P9'; a fallback icon is shown",
                "SpritesManager::globalUpgradesIcons has no icon for 'client_speed'; a fallback icon is shown",
                "SpritesManager::fishIcon has no icon for 'Kraken'; a fallback icon is shown",
            ],
            log.Messages(LogLevel.Warning));
    }
}
