namespace Skarn_Library.NET;

/// <summary>One full-screen native group of the core's record.</summary>
public sealed class FSNAInfo
{
    public string groupName = "";
    public List<string> pos = new();
    public string idFSNA = "";
    public string idFSNA2 = "";
    public bool useEndCard;
    public int adTime;
    public int endCardTime;
    public bool reloadAfterShow;
}
