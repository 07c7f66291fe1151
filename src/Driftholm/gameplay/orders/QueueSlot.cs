using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using OrvaneFramework.Managers.Gameplay;

/// <summary>One queue place in front of one stand, held by one customer at a time.</summary>
public class QueueSlot : Component, ISlottable
{
    /// <summary>Where a waiter stands to take the order and to deliver.</summary>
    public Transform waiterPivot = null!;

    /// <summary>Where a tip for this place is put.</summary>
    public Transform tipContainer = null!;

    /// <summary>Played when the customer here pays.</summary>
    public ParticleBurst? coinsParticle;

    private CustomerEntity? _customer;
    private bool _isUnlocked;

    public bool IsUnlocked => _isUnlocked;

    public Transform WaiterPivot => waiterPivot;

    public Transform TipContainer => tipContainer;

    /// <summary>The stand of the same index was built.</summary>
    public void UnlockSlot() => _isUnlocked = true;

    public virtual Transform GetPosition() => Transform;

    public virtual bool AssignObjectToSlot<T>(T item)
    {
        if (_customer is not null) return false;
        if (item is CustomerEntity customer)
        {
            _customer = customer;
            return true;
        }
        throw new InvalidOperationException("Invalid type assigned to slot.");
    }

    public virtual bool IsOccupied() => _customer is not null;

    public void ReleaseSlot() => _customer = null;

    public void PlayCoinsAnimation() => coinsParticle?.Play();
}
