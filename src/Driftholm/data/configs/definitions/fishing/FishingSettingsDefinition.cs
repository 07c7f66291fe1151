/*
 * Groups the ticket and reward settings; a section the JSON leaves out stays null.
 */
namespace Core.Configs.Definitions.Fishing;

/// <summary>The one record of "fishing_settings".</summary>
public sealed class FishingSettingsDefinition
{
    public FishingTicketsSettingsDefinition? FishingTickets { get; set; }

    public FishingRewardsSettingsDefinition? FishingRewards { get; set; }
}
