using Driftholm.Platform;

/// <summary>A place in the town that is filled with one object: a machine slot with its machine, a queue slot with a customer.</summary>
public interface ISlottable
{
    Transform GetPosition();

    bool AssignObjectToSlot<T>(T item);

    bool IsOccupied();
}
