namespace Core.Managers;

/// <summary>Checks or repairs its state once the game state is in place.</summary>
public interface IRequireValidation
{
    void Validate();
}
