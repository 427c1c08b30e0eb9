namespace Game.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tile Trip: nothing to run yet.");
        return 0;
    }
}
