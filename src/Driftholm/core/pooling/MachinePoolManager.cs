/*
 * Behaves just as ObjectPoolManager does, under a type of its own.
 */
namespace Core.Managers.Pooling;

public class MachinePoolManager : ObjectPoolManager
{
}
