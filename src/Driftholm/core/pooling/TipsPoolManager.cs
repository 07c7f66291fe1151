/*
 * Leaves ObjectPoolManager as it is and only gives it another type.
 */
namespace Core.Managers.Pooling;

public class TipsPoolManager : ObjectPoolManager
{
}
