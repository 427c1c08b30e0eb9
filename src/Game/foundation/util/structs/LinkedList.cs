namespace Game.Foundation.Util.Structs;

/// <summary>
/// The skeleton of a singly linked list over nodes linked by hand: it counts, clears and tests for emptiness; the
/// element operations are not written and say so.
/// </summary>
public sealed class LinkedList<T> : IListDS<T>
{
    public Node<T>? Head { get; set; }

#pragma warning disable IDE1006 // the library's spelling
    public int GetLenght()
#pragma warning restore IDE1006
    {
        int count = 0;
        for (var node = Head; node is not null; node = node.Next) count++;
        return count;
    }

    public void Clear() => Head = null;

    public bool IsEmpty() => Head is null;

    public bool IsFull() => false;

    public void Append(T item) => throw new NotImplementedException();

    public void Insert(int i) => throw new NotImplementedException();

    public T Delete(int i) => throw new NotImplementedException();

    public T GetElem(int i) => throw new NotImplementedException();

    public int Locate(T value) => throw new NotImplementedException();
}
