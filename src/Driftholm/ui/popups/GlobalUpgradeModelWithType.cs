namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>An offer of the upgrades window: the upgrade with its kind.</summary>
public sealed record GlobalUpgradeModelWithType(GlobalUpgradeType Type, GlobalUpgradeModel Model);
