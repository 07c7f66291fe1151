using Core.Managers.GameState;
using Core.Numbers;
using OrvaneFramework.Managers.Gameplay.Implementation;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Scenes;

/// <summary>The real gameplay scene of a saved town, run headless: what a frame costs, and earning while minimised.</summary>
[Collection("GameStatics")]
public class RunningTownTests
{
    /// <summary>Every platform bought at its top level with all four stands: the busiest town the game has.</summary>
    internal static string FullTownSave() =>
        TownSave(string.Join(",", Enumerable.Range(1, 8).Select(i => $"\"P{i}\":{{\"Level\":{(i <= 4 ? 40 : 50)},\"UnlockedSlots\":[0,1,2,3]}}")));

    /// <summary>A save of a town with <paramref name="machines"/> (the JSON members of "Machines") on both levels.</summary>
    internal static string TownSave(string machines)
    {
        return "{\"StorageManager\":{\"r\":{\"Coins\":\"1000000\"}},\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\",\"L2\"],\"Machines\":{" + machines + "}},"
            + "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-30T12:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-12-30T12:00:00Z\"}}";
    }

    private static GameFixture StartTown(string save)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;
        File.WriteAllText(Path.Combine(folder, GameStateManager.SaveFileName), save);
        var game = new GameFixture(folder);
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        return game;
    }

    [Fact]
    public void After_warming_up_every_frame_of_the_full_town_allocates_nothing_but_the_one_that_saves_the_game()
    {
        using var game = StartTown(FullTownSave());
        // Three minutes of play fill the queues, set every waiter to work, leave tips at the places and grow the pools
        // (released orders for new ones among them) and the texts to their size; ten frames a second get there quickly.
        for (var i = 0; i < 3 * 60 * 10; i++) game.Step(0.1f);
        // Left idle, the town ends up with a tip waiting at every place, and the tip pool grows by a coin for each. A tip
        // left at every place and then collected grows the pool now, rather than over the next twenty minutes of play.
        var tips = game.Host.SceneLoader.ContextOf(OrvaneFramework.Data.Scenes.Gameplay)!.Resolve<TipsManager>();
        var places = game.Runtime.Scenes.ActiveScene!.RootObjects.SelectMany(root => root.GetComponentsInChildren<QueueSlot>()).ToList();
        foreach (var place in places)
        {
            for (var roll = 0; roll < 1000 && place.tipContainer.ChildCount == 0; roll++) tips.TryLeavingTip(place.tipContainer, BigDouble.One);
        }
        Assert.All(places, place => Assert.Equal(1, place.tipContainer.ChildCount));
        foreach (var tip in tips.ActiveTips.ToList()) tips.OnTipCollected(tip);
        for (var i = 0; i < 60; i++) game.Step(0.1f);
        var placed = 0;
        var sold = 0;
        var bus = game.Project.Resolve<SignalBus>();
        bus.Subscribe<OrderItemSignal>(() => placed++);
        bus.Subscribe<ResourceSoldSignal>(() => sold++);

        const int Frames = 1800;
        var bytes = new long[Frames];
        var logged = new int[Frames + 1];
        for (var i = 0; i < Frames; i++)
        {
            logged[i] = game.Log.Entries.Count;
            // The fake clock moves outside the measure: what it costs is the test's, not the game's.
            game.Time.Advance(TimeSpan.FromSeconds(1f / 60f));
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Runtime.Step(1f / 60f);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        logged[Frames] = game.Log.Entries.Count;

        // The autosave every half minute of play writes the save file; only the frame that logs it may allocate.
        bool Saves(int frame) => game.Log.Entries.Skip(logged[frame]).Take(logged[frame + 1] - logged[frame]).Any(e => e.Message == "Game data saved");
        var wrong = Enumerable.Range(0, Frames).Where(i => bytes[i] != 0 && !Saves(i)).Select(i => $"#{i} {bytes[i]} B").ToList();
        Assert.True(placed > 0 && sold > 0, $"{placed} orders placed and {sold} units sold while measuring");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {Frames} frames allocated: " + string.Join(", ", wrong.Take(8)));
    }

    [Fact]
    public void A_minimised_minute_at_ten_frames_a_second_without_drawing_earns_what_a_visible_minute_earns()
    {
        // Two platforms of one stand each: every sale pays its platform's price, so the sum counts the sales. P2 stays
        // below its fishing level: the fish school's random draws would fall between the customers' at other moments.
        var save = TownSave("\"P1\":{\"Level\":10,\"UnlockedSlots\":[0]},\"P3\":{\"Level\":10,\"UnlockedSlots\":[0]}");
        double Earned(float frameSeconds, bool drawn)
        {
            using var game = StartTown(save);
            var storage = game.Project.Resolve<StorageManager>();
            var start = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
            var startTime = game.Runtime.Time.Time;
            game.Runtime.DrawsFrames = drawn;
            var frames = (int)Math.Round(60 / frameSeconds);
            for (var i = 0; i < frames; i++) game.Step(frameSeconds);
            Assert.Equal(60.0, game.Runtime.Time.Time - startTime, 3);
            return storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble() - start;
        }

        var visible = Earned(1f / 60f, drawn: true);
        var minimised = Earned(0.1f, drawn: false);
        Assert.True(visible > 0);
        Assert.Equal(visible, minimised);
    }
}
