/*
 * Inherits ObjectPoolManager unchanged, so its pools stay apart from other managers' pools.
 */
namespace Core.Managers.Pooling;

public class FishingPoolManager : ObjectPoolManager
{
}
