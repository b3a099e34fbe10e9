namespace Kerbside.Playtest;

/// <summary>Plays the real game from a script. (Being built.)</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
