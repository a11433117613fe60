namespace KivBaseCore;

/// <summary>Sound names.</summary>
public enum AudioSourceType
{
    drop = 0,
    split = 1,
}
