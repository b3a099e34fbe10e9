using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// Keeps each car's dents between the road and the showroom: vertex offsets of its body, one small file a car in the
/// persistent-data folder. A clean body has no file.
/// </summary>
public static class CarDamage
{
    const string Folder = "dents";

    static string PathOf(string carId) => Path.Combine(Application.persistentDataPath, Folder, carId + ".bin");

    /// <summary>Stores the offsets; all zero (or none) forgets the car's dents.</summary>
    public static void Save(string carId, float[] offsets)
    {
        var path = PathOf(carId);
        try
        {
            if (Array.TrueForAll(offsets, o => o == 0f))
            {
                if (File.Exists(path)) File.Delete(path);
                return;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = new byte[offsets.Length * sizeof(float)];
            Buffer.BlockCopy(offsets, 0, bytes, 0, bytes.Length);
            File.WriteAllBytes(path, bytes);
        }
        catch (IOException e)
        {
            Log.Warning($"dents of '{carId}' not stored: {e.Message}");
        }
    }

    /// <summary>The stored offsets, or none for a clean car or an unreadable file.</summary>
    public static float[]? Load(string carId)
    {
        var path = PathOf(carId);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length % sizeof(float) != 0) return null;
            var offsets = new float[bytes.Length / sizeof(float)];
            Buffer.BlockCopy(bytes, 0, offsets, 0, bytes.Length);
            return offsets;
        }
        catch (IOException e)
        {
            Log.Warning($"dents of '{carId}' not read: {e.Message}");
            return null;
        }
    }
}
