/// <summary>Graphics level; the member names name the graphics presets.</summary>
public enum EGrapgicType { Low = 0, Medium = 1, High = 2, Ultra = 3 }

/// <summary>How the car is steered.</summary>
public enum EControlType { Buttons = 0, Steering = 1, Gyro = 2 }

/// <summary>The player's settings: graphics level, controls and the two volumes.</summary>
public static class UserSetting
{
    public const string DATA_ID = "UserSetting";
    const float DefaultVolume = 0.75f;

    public sealed class Data
    {
        public EGrapgicType GrapgicType = EGrapgicType.Medium;
        public EControlType ControlType = EControlType.Buttons;
        public float SoundVolume = DefaultVolume;
        public float MusicVolume = DefaultVolume;
    }

    static readonly RecordSlot<Data> record = new(DATA_ID, Repair);

    /// <summary>
    /// A stored level or control type that names no member, or a volume outside 0 to 1, reads as its default: else no
    /// preset applies and no steering control shows.
    /// </summary>
    static void Repair(Data data)
    {
        if (!Enum.IsDefined(data.GrapgicType)) data.GrapgicType = EGrapgicType.Medium;
        if (!Enum.IsDefined(data.ControlType)) data.ControlType = EControlType.Buttons;
        data.SoundVolume = float.IsFinite(data.SoundVolume) ? Math.Clamp(data.SoundVolume, 0f, 1f) : DefaultVolume;
        data.MusicVolume = float.IsFinite(data.MusicVolume) ? Math.Clamp(data.MusicVolume, 0f, 1f) : DefaultVolume;
    }

    public static Action? OnGraphicChange;
    public static Action? OnControlChange;

    public static Data GetData() => record.Get();
    public static EGrapgicType GetGraphic() => GetData().GrapgicType;
    /// <summary>"Low", "Medium", "High" or "Ultra": the name of the graphics preset.</summary>
    public static string GetGraphicID() => GetData().GrapgicType.ToString();
    public static EControlType GetControlType() => GetData().ControlType;
    public static float GetSoundVolume() => GetData().SoundVolume;
    public static float GetMusicVolume() => GetData().MusicVolume;

    public static void SetGraphic(EGrapgicType type)
    {
        GetData().GrapgicType = type;
        OnGraphicChange?.Invoke();
    }

    public static void SetControlType(EControlType type)
    {
        GetData().ControlType = type;
        OnControlChange?.Invoke();
    }

    public static void SetSoundVolume(float volume) => GetData().SoundVolume = volume;
    public static void SetMusicVolume(float volume) => GetData().MusicVolume = volume;
    public static void Save() => record.Save();
}
