/*
 * Overrides Start and Update with empty bodies, so neither acts.
 */
using Driftholm.Platform;

public class RoomStateManager : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
