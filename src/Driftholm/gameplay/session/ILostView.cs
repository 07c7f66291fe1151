/// <summary>The lost screen as the session binds it before switching it in.</summary>
public interface ILostView
{
    void BindRestart(Action? onRestart);
}
