/*
 * Changes nothing in ObjectPoolManager; each instance has pools of its own.
 */
namespace Core.Managers.Pooling;

public class UIPoolManager : ObjectPoolManager
{
}
