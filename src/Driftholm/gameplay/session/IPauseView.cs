/// <summary>The pause menu as the session binds it before switching it in.</summary>
public interface IPauseView
{
    void BindContinue(Action? onContinue);

    void BindExit(Action? onExit);
}
