/*
 * Turns a reward list into drops that run side by side: DropResources picks a routine per reward
 * by its drop type and starts it without waiting. The two pickup routines spawn units one by one
 * at this object's position; the effect routine spawns none. Flying units reach the wallet when
 * their tween ends, effect rewards after one short delay, while units dropped in the world are not
 * credited here. Construct must have supplied the manager and the container before the first drop.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.Tweens;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>Drops a list of rewards from its object: flying to the interface, lying in the world, or with an effect.</summary>
public class ResourceEntityComponent : Component
{
    private const float SpawnInterval = 0.02f;
    private const float DroppedScale = 0.75f;

    private ResourcesManager _resourcesManager = null!;
    private DiContainer _diContainer = null!;

    /// <summary>Optional effect played when the reward is collected at once.</summary>
    public Prefab? _onCollectParticle;

    public void Construct(ResourcesManager resourcesManager, DiContainer diContainer)
    {
        _resourcesManager = resourcesManager;
        _diContainer = diContainer;
    }

    /// <summary>
    /// An unknown drop type throws in the middle of the loop, after the routines of the rewards
    /// before it have already started.
    /// </summary>
    public void DropResources(List<ResourceReward> rewards)
    {
        foreach (var reward in rewards)
        {
            var routine = reward.dropType switch
            {
                ResourceReward.DropType.FlyToUI => FlyToInterface(reward),
                ResourceReward.DropType.DropInWorldSpace => DropInWorld(reward),
                ResourceReward.DropType.PlayFX => PlayEffect(reward),
                _ => throw new ArgumentOutOfRangeException(nameof(rewards), reward.dropType, "Unknown drop type."),
            };
            routine.Forget(Runtime.Log);
        }
    }

    private async Task FlyToInterface(ResourceReward reward)
    {
        // Three units appear at roughly 0, 0.02 and 0.04 seconds, each credited as one on its own
        // arrival; an amount of zero or less spawns nothing.
        for (var i = 0; i < reward.amount; i++)
        {
            var pickup = Spawn(reward);
            Fly(pickup, reward.resource);
            await Runtime.Tasks.Delay(SpawnInterval, false, DestroyCancellationToken);
        }
    }

    private async Task DropInWorld(ResourceReward reward)
    {
        for (var i = 0; i < reward.amount; i++)
        {
            Spawn(reward);
            await Runtime.Tasks.Delay(SpawnInterval, false, DestroyCancellationToken);
        }
    }

    private async Task PlayEffect(ResourceReward reward)
    {
        if (_onCollectParticle is null) return;
        var effect = _diContainer.Instantiate(_onCollectParticle, Transform);
        effect.GetComponentInChildren<ParticleBurst>()?.Play();
        await Runtime.Tasks.Delay(SpawnInterval, false, DestroyCancellationToken);
        // The whole amount is credited in one call, unlike the flight, which credits unit by unit.
        _resourcesManager.CollectResources(reward.resource, reward.amount);
    }

    private Resource Spawn(ResourceReward reward)
    {
        var pickup = _resourcesManager.SpawnResource(Transform.Position, reward.resource, true);
        pickup.Transform.LocalScale = new Vector3(DroppedScale);
        return pickup;
    }

    /// <summary>The pickup stays where it arrives; only its unit is collected.</summary>
    private void Fly(Resource pickup, Data.ResourceData resource)
    {
        // Random, so that units spawned close together arrive spread out.
        var duration = Runtime.Random.Range(0.5f, 1f);
        // Without a fly target the tween ends where it began, and the unit is still collected once
        // the duration is over.
        var target = pickup.Transform.Position;
        if (_resourcesManager._resourceFlyTarget is { } flyTarget)
        {
            var camera = _resourcesManager.GetComponent<Camera>();
            target = camera is null ? flyTarget.Position : camera.ScreenToWorldPoint(flyTarget.Position);
        }
        Runtime.Tweens.Move(pickup.Transform, target, duration).SetEase(Ease.Linear)
            .OnComplete(() => _resourcesManager.CollectResources(resource));
    }
}
