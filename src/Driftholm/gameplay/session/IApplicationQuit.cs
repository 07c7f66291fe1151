/// <summary>Leaves the game from its own exit button.</summary>
public interface IApplicationQuit
{
    void Quit();
}
