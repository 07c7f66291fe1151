/*
 * Names the animation moments that can be passed to a customer state's AnimationTrigerEvent.
 */
namespace OrvaneFramework.Managers.Gameplay.Implementation;

public enum AnimationTriggerType
{
    Death = 0,
    Attack = 1,
}
