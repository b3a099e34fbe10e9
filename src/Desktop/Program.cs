namespace Kerbside.Desktop;

/// <summary>Starts the game in a window. (Being built.)</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Kerbside");
        return 0;
    }
}
