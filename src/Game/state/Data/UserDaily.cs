/// <summary>The daily-login calendar: days claimed, the last counted login date, and how many dates were counted.</summary>
public static class UserDaily
{
    public const string DATA_ID = "UserDaily";

    public sealed class Data
    {
        public List<int> claimDays = new();
        /// <summary>The local date of the last counted login, "MM/dd/yyyy".</summary>
        public string? lastLogin;
        /// <summary>Distinct login dates counted so far.</summary>
        public int day;
    }

    static readonly RecordSlot<Data> record = new(DATA_ID);

    public static Data GetData() => record.Get();
    public static int GetCurrentDay() => GetData().day;
    public static bool IsClaim(int day) => GetData().claimDays.Contains(day);
    public static void Claim(int day) => GetData().claimDays.Add(day);

    /// <summary>A new date counts one more day, however many were missed.</summary>
    public static void CheckLastLogin()
    {
        var today = TimeWrapper.GetCurrentDate();
        var data = GetData();
        if (!string.IsNullOrEmpty(data.lastLogin) && data.lastLogin == today) return;
        data.lastLogin = today;
        data.day++;
    }

    public static void Save() => record.Save();
}
