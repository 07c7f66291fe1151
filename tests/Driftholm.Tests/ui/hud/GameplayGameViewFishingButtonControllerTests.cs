/*
 * Follows the fishing button through one cycle of the ticket stock: empty, full, then one spent.
 * The test changes the stock, runs frames so that the button refreshes, and compares its counter
 * text and the three labels that depend on whether the stock is full.
 */
using Core.Numbers;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.hud;

[Collection("GameStatics")]
public sealed class GameplayGameViewFishingButtonControllerTests
{
    [Fact]
    public void The_button_counts_down_to_the_next_tickets_says_when_the_stock_is_full_and_counts_again_once_spent()
    {
        using var game = new HudGame();
        var button = game.Find<GameplayGameViewFishingButtonController>();
        var tickets = game.Service<FishingTicketsManager>();
        var storage = game.Service<StorageManager>();
        // Packs the counter and three visibility flags into one string, so a single comparison
        // catches a label left on or off by mistake.
        string Shown() => $"{button.ticketsCounterText.Value} timer:{button.ticketsTimerText.GameObject.ActiveSelf} more:{button.moreInText.GameObject.ActiveSelf} full:{button.capacityMaxedText.GameObject.ActiveSelf}";

        // Below capacity: the time to the next tickets and how far it has come.
        storage.SubtractResource(StorageIds.Tickets.FishingTickets, tickets.Current);
        // The stock was emptied through the storage, not through the tickets manager, so the
        // manager is told to check its capacity. SubtractTickets further down needs no such call.
        tickets.CheckMaxCapacity();
        game.Frames();
        Assert.Equal($"0/{tickets.Capacity} timer:True more:True full:False", Shown());
        Assert.Matches("[0-9]", button.ticketsTimerText.Value);
        Assert.InRange(button.timerProgressFillImage.FillAmount, 0f, 1f);

        // Full: the capacity on both sides, no timer, a full bar.
        tickets.AddTickets(tickets.Capacity, addOverTheLimit: false);
        game.Frames();
        Assert.Equal($"{tickets.Capacity}/{tickets.Capacity} timer:False more:False full:True", Shown());
        Assert.Equal(1f, button.timerProgressFillImage.FillAmount);

        Assert.True(tickets.SubtractTickets(1));
        game.Frames();
        // Spending one ticket from a full stock restarts the countdown; a capacity of 10 would
        // read 9/10.
        Assert.Equal($"{tickets.Capacity - BigDouble.One}/{tickets.Capacity} timer:True more:True full:False", Shown());
    }
}
