/*
 * A plain subtype of ObjectPoolManager, with no state or behaviour added.
 */
namespace Core.Managers.Pooling;

public class WaitersPoolManager : ObjectPoolManager
{
}
