using Kerbside.Engine;

namespace Skarn_Library.DEBUG;

public sealed partial class DebugManager
{
    /// <summary>
    /// Wipes every stored setting and the game's own files/ and cache/ folders, then makes both again, empty. A link
    /// inside them is removed as a link: what it points to, anywhere else, is left alone. The running game's state
    /// in memory is not touched.
    /// </summary>
    public static void ClearData()
    {
        Store.DeleteAll();
        Store.Flush();
        foreach (var folder in (string[])[Application.persistentDataPath, Application.temporaryCachePath])
        {
            var info = new DirectoryInfo(folder);
            // The folder itself may be a link; only a real folder of the game's own is emptied.
            if (info.Exists && info.LinkTarget is null) Empty(info);
            else if (info.LinkTarget is not null) info.Delete();
            Directory.CreateDirectory(folder);
        }
        Log.Info("App data cleared!");
    }

    static void Empty(DirectoryInfo folder)
    {
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo dir && dir.LinkTarget is null) Empty(dir);
            entry.Delete();
        }
    }
}
