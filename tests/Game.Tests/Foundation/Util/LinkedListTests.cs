/*
 * Checks the hand-made linked list by linking nodes directly, since its Append, GetElem and Locate
 * throw NotImplementedException.
 */
using Game.Foundation.Util.Structs;

namespace Game.Tests.Foundation.Util;

public class LinkedListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Nodes_linked_by_hand_are_counted(int count)
    {
        Node<string>? head = null;
        // Each node is put in front of the last head, so a count of 4 gives n3, n2, n1, n0, and 0
        // leaves the head null.
        for (int i = 0; i < count; i++) head = new Node<string>("n" + i, head);
        // The full name keeps this type apart from the LinkedList in System.Collections.Generic.
        var list = new Game.Foundation.Util.Structs.LinkedList<string> { Head = head };
        Assert.Equal(count, list.GetLenght());
        Assert.Equal(count == 0, list.IsEmpty());
        Assert.False(list.IsFull());
        list.Clear();
        Assert.True(list.IsEmpty());
    }

    [Fact]
    public void The_element_operations_are_not_written()
    {
        var list = new Game.Foundation.Util.Structs.LinkedList<int> { Head = new Node<int>(1) };
        Assert.Throws<NotImplementedException>(() => list.Append(2));
        Assert.Throws<NotImplementedException>(() => list.GetElem(0));
        Assert.Throws<NotImplementedException>(() => list.Locate(1));
        Assert.Equal(1, list.GetLenght());
    }
}
