/*
 * Parses the command line, starts the host and runs it to the end, turning the expected start-up
 * failures into one line on the error stream and an exit code: 1 for the display or data folder, 2
 * for a bad argument.
 */
namespace Kerbside.Desktop;

/// <summary>Starts the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args, Console.Out, Console.Error);
        if (parsed.options is not { } options) return parsed.exitCode;
        GameHost host;
        try { host = GameHost.Start(options); }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"kerbside: {e.Message}");
            return 1;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"kerbside: {e.Message}");
            return 1;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"kerbside: {e.Message}");
            return 2;
        }
        // Disposing happens even when Run throws, so the shutdown steps still run.
        using (host) host.Run();
        return 0;
    }
}
