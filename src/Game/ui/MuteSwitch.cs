using KivBaseCore;

/// <summary>
/// The mute key: silences sound and music together, and gives back the switches as they were before (both on
/// when both were off already).
/// </summary>
public sealed class MuteSwitch
{
    private (bool Sound, bool Music)? _beforeMute;

    /// <summary>Mutes or unmutes; true when the game is silent now.</summary>
    public bool Toggle()
    {
        var sounds = SoundsManger.Instance;
        if (sounds.EnableSound || sounds.EnableMusic)
        {
            _beforeMute = (sounds.EnableSound, sounds.EnableMusic);
            sounds.EnableSound = false;
            sounds.EnableMusic = false;
            return true;
        }
        var (sound, music) = _beforeMute ?? (true, true);
        _beforeMute = null;
        sounds.EnableSound = sound;
        sounds.EnableMusic = music;
        return false;
    }
}
