/// <summary>Stands in for the HUD view until the scene has one: opening it does nothing.</summary>
public sealed class NoGameplayHud : IGameplayHud
{
    public void SwitchIn(bool instantly)
    {
    }
}
