using System.Security.Cryptography;
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// What the platform says about this device: an id that is random for each install (kept in the data folder,
/// never read from the machine) and the display density.
/// </summary>
public sealed class DeviceInfo
{
    public const string idFileName = "device-id";
    /// <summary>The short side of a typical phone screen in density-independent pixels: a window is taken to be such a phone.</summary>
    const float phoneShortSideDp = 411f;
    const int idBytes = 16;

    readonly float? densityOverride;

    internal DeviceInfo(string dataDir, float? density)
    {
        densityOverride = density;
        deviceId = LoadOrCreateId(dataDir);
    }

    /// <summary>32 lower-case hexadecimal digits, the same for every run on one data folder.</summary>
    public string deviceId { get; }

    /// <summary>Pixels per density-independent pixel: the window's short side taken as a phone's.</summary>
    public float displayDensity
    {
        get
        {
            if (densityOverride is { } d) return d;
            var shortSide = Math.Min(Screen.width, Screen.height);
            return shortSide <= 0 ? 1f : MathF.Max(1f, shortSide / phoneShortSideDp);
        }
    }

    static string LoadOrCreateId(string dataDir)
    {
        var path = Path.Combine(dataDir, idFileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsId(text)) return text;
                Log.Warning($"{path}: not a device id; making a new one");
            }
        }
        catch (IOException e) { Log.Warning($"{path}: {e.Message}"); }
        // The id must differ between installs even when the game's seed is the same, so it comes from the system's generator.
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(idBytes));
        try
        {
            Directory.CreateDirectory(dataDir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the device id could not be kept: {e.Message}");
        }
        return id;
    }

    static bool IsId(string text)
    {
        if (text.Length != idBytes * 2) return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
