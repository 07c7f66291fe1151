/*
 * Adds nothing to ObjectPoolManager: a separate type whose instances keep their own pools.
 */
namespace Core.Managers.Pooling;

public class CustomerPoolManager : ObjectPoolManager
{
}
