using OrvaneFramework.Data;

/// <summary>One entry of a resource drop.</summary>
public class ResourceReward
{
    public DropType dropType;

    public ResourceData resource = null!;

    public int amount;

    public enum DropType
    {
        FlyToUI = 0,
        DropInWorldSpace = 1,
        PlayFX = 2,
    }
}
