/*
 * Pairs an item with the used flag by which ObjectPool finds free slots.
 */
namespace Core.Managers.Pooling;

public class ObjectPoolContainer<T>
{
    public ObjectPoolContainer(T item)
    {
        Item = item;
    }

    public bool Used { get; private set; }

    public T Item { get; }

    public void Consume() => Used = true;

    public void Release() => Used = false;
}
