namespace Tetherfall;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tetherfall");
        return 0;
    }
}
