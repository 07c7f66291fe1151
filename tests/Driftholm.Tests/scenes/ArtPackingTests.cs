namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class ArtPackingTests
{
    /// <summary>The window packs the atlas before the game boots; a picture painted later rebuilds the whole atlas.</summary>
    [Fact]
    public void Every_picture_of_the_loading_screen_and_the_town_is_painted_before_the_atlas_is_packed()
    {
        using var game = new GameFixture(configure: host =>
        {
            host.Assets.PaintArt();
            host.Art.MarkPacked();
        });
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        for (var i = 0; i < 120; i++) game.Step();

        Assert.Empty(game.Host.Art.AddedAfterPacking);
    }
}
