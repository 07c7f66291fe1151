/*
 * Takes all its behaviour from ObjectPoolManager, with pools held per instance.
 */
namespace Core.Managers.Pooling;

public class ResourcesPoolManager : ObjectPoolManager
{
}
