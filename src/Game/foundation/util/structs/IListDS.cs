/*
 * Declares the list operations LinkedList<T> implements, where counting, clearing and the empty
 * and full tests work but element operations throw.
 */
namespace Game.Foundation.Util.Structs;

/// <summary>A list data structure.</summary>
public interface IListDS<T>
{
#pragma warning disable IDE1006 // the library's spelling
    int GetLenght();
#pragma warning restore IDE1006

    void Clear();

    bool IsEmpty();

    bool IsFull();

    void Append(T item);

    void Insert(int i);

    T Delete(int i);

    T GetElem(int i);

    int Locate(T value);
}
