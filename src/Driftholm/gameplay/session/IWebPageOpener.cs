/// <summary>Opens a web address in the system browser.</summary>
public interface IWebPageOpener
{
    void OpenUrl(string address);
}
