/*
 * Holds one value and a settable link; LinkedList<T> counts by following Next until null, so a
 * chain must not loop back.
 */
namespace Game.Foundation.Util.Structs;

/// <summary>A node of a singly linked list.</summary>
public sealed class Node<T>
{
    /// <summary>
    /// For a reference type T, Data starts as null here despite its non-nullable declaration.
    /// </summary>
    public Node() => Data = default!;

    public Node(T value) => Data = value;

    public Node(T value, Node<T>? next)
    {
        Data = value;
        Next = next;
    }

    public Node(Node<T>? next)
    {
        Data = default!;
        Next = next;
    }

    public T Data { get; set; }

    public Node<T>? Next { get; set; }
}
