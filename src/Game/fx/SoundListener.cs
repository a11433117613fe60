namespace KivBaseCore;

/// <summary>Static entry points that play a sound or music by its name. Nothing calls them today.</summary>
public static class SoundListener
{
    /// <summary>Registers nothing: no event bus carries sound names.</summary>
    public static void RegisterListener() { }

    public static void OnSoundEvent(string name, object[] paras)
    {
        if (Enum.TryParse<AudioSourceType>(name, out var type)) SoundsManger.Instance.PlaySound(type, false, 1f);
    }

    public static void OnMusicEvent(string name, object[] paras)
    {
        if (Enum.TryParse<AudioSourceType>(name, out var type)) SoundsManger.Instance.PlayMusic(type);
    }
}
