namespace Hello;

/// <summary>A bare program started beside the game by the cold-start benchmark: the runtime's own start-up.</summary>
public static class Program
{
    public static int Main()
    {
        Console.WriteLine("hello");
        return 0;
    }
}
