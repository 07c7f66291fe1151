/*
 * A component whose Start and Update do nothing.
 */
using Driftholm.Platform;

public class WorkingMachineSlot : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
