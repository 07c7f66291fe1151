/*
 * Groups a room's machine slots and crafted items with the MachineManager, which is null until
 * Construct runs.
 */
using Driftholm.Platform;

public class Room : Component
{
    public MachineSlot[] machineSlot = [];

    public Item[] itemsCrafted = [];

    private MachineManager _machineManager = null!;

    public MachineManager MachineManager => _machineManager;

    public void Construct(MachineManager machineManager) => _machineManager = machineManager;
}
