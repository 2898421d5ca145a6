namespace Hexstone;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hexstone: the game window is not available in this build yet.");
        return 0;
    }
}
