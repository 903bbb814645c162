namespace Buzzline.Engine;

/// <summary>An item of a <see cref="RunList{T}"/>, which is linked through its items.</summary>
internal interface IRunListItem<T> where T : class
{
    T? Next { get; set; }
    bool Listed { get; set; }
}

/// <summary>
/// Items in the order they were added, linked through the items themselves, so that adding one never grows an array.
/// An item added while the list is walked is walked too.
/// </summary>
internal sealed class RunList<T> where T : class, IRunListItem<T>
{
    T? _last;

    public T? First { get; private set; }

    public int Count
    {
        get
        {
            var count = 0;
            for (var item = First; item is not null; item = item.Next) count++;
            return count;
        }
    }

    public void Add(T item)
    {
        item.Next = null;
        if (_last is null) First = item;
        else _last.Next = item;
        _last = item;
        item.Listed = true;
    }

    /// <summary>Takes out every item that <paramref name="leaves"/> picks, keeping the others in their order.</summary>
    public void RemoveAll(Func<T, bool> leaves)
    {
        T? kept = null;
        for (var item = First; item is not null;)
        {
            var next = item.Next;
            if (leaves(item))
            {
                item.Listed = false;
                item.Next = null;
                if (kept is null) First = next;
                else kept.Next = next;
            }
            else
            {
                kept = item;
            }
            item = next;
        }
        _last = kept;
    }
}
