/*
 * Pairs the id and level given at construction; neither can change afterwards.
 */
namespace OrvaneFramework.Signals.Gameplay.Machines;

/// <summary>A machine slot was upgraded.</summary>
public sealed class MachineUpgraded
{
    public MachineUpgraded(string id, int level)
    {
        Id = id;
        Level = level;
    }

    public string Id { get; }

    public int Level { get; }
}
