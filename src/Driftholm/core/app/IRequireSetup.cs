namespace Core.Managers;

/// <summary>Prepared once per run, after the configuration and the player's settings are loaded, before the save.</summary>
public interface IRequireSetup
{
    void Setup();
}
