/// <summary>The gameplay HUD view as the session opens it.</summary>
public interface IGameplayHud
{
    void SwitchIn(bool instantly);
}
