namespace OrvaneFramework.Managers.Gameplay.Storage;

/// <summary>The resource ids known to code; the others come from data.</summary>
public readonly struct StorageIds
{
    public readonly struct Currencies
    {
        public const string Coins = "Coins";
    }

    public readonly struct Tickets
    {
        public const string FishingTickets = "Fishing_Ticket";
    }
}
