/// <summary>The HUD the session switches in while it plays; the session asks nothing else of it.</summary>
public interface IGameView
{
}
