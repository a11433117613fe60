using Engine;

namespace KivBaseCore;

/// <summary>
/// The player's vibration, sound and music switches, kept in the preference store, and the players for one-shot
/// sounds and music. The clips come from the synthesised <see cref="SoundBank"/>.
/// </summary>
public sealed class SoundsManger : SingleBehaviour<SoundsManger>
{
    public const string Key_Shake = "Key_Shake";
    public const string Key_Sound = "Key_Sound";
    public const string Key_Music = "Key_Music";
    public const string Key_SoundVolume = "Key_SoundVolume";
    public const string Key_MusicVolume = "Key_MusicVolume";
    public const float SoundVolume = 1f;
    public const string SoundPath = "Assets/UIKit/Res/AudioClips";
    public static readonly float BGVolume = 1f;

    private static readonly Dictionary<AudioSourceType, string> Names = Enum.GetValues<AudioSourceType>().ToDictionary(t => t, t => t.ToString());

    private bool _enableShake = true;
    private bool _enableSound = true;
    private bool _enableMusic = true;
    private int _soundPercent = 100;
    private int _musicPercent = 100;
    public List<AudioSource> mPlayers = new();
    public AudioSource? mMusicAdSource;
    // Sound paused for an advert; the one platform that would set it is not this one.
    private bool _isBGPause = false;

    public bool EnableShake
    {
        get => _enableShake;
        set
        {
            _enableShake = value;
            Store(Key_Shake, value);
        }
    }

    public bool EnableSound
    {
        get => _enableSound;
        set
        {
            _enableSound = value;
            Store(Key_Sound, value);
            ApplySound();
        }
    }

    /// <summary>The sound's volume, 0 to 100 %, while the sound switch is on; off is silence whatever it says.</summary>
    public int SoundPercent
    {
        get => _soundPercent;
        set
        {
            _soundPercent = StorePercent(Key_SoundVolume, value);
            ApplySound();
        }
    }

    /// <summary>The music's volume, 0 to 100 %, while the music switch is on.</summary>
    public int MusicPercent
    {
        get => _musicPercent;
        set
        {
            _musicPercent = StorePercent(Key_MusicVolume, value);
            ApplyMusic();
        }
    }

    public bool EnableMusic
    {
        get => _enableMusic;
        set
        {
            _enableMusic = value;
            Store(Key_Music, value);
            ApplyMusic();
        }
    }

    private float SoundLevel => _soundPercent / 100f;

    private float MusicVolume => MusicOn ? BGVolume * _musicPercent / 100f : 0f;

    private void ApplySound()
    {
        foreach (var player in mPlayers) player.Volume = SoundOn ? SoundLevel : 0f;
    }

    private void ApplyMusic()
    {
        if (mMusicAdSource is not null) mMusicAdSource.Volume = MusicVolume;
    }

    private bool SoundOn => _enableSound && !_isBGPause;

    private bool MusicOn => _enableMusic && !_isBGPause;

    protected override void Awake()
    {
        var preferences = World.Platform.Preferences;
        _enableShake = IsOn(preferences, Key_Shake);
        _enableMusic = IsOn(preferences, Key_Music);
        _enableSound = IsOn(preferences, Key_Sound);
        _soundPercent = Math.Clamp(preferences.GetInt(Key_SoundVolume, 100), 0, 100);
        _musicPercent = Math.Clamp(preferences.GetInt(Key_MusicVolume, 100), 0, 100);
        mMusicAdSource ??= NewPlayer();
        SoundListener.RegisterListener();
    }

    /// <summary>Vibrates once on a phone with vibration on; a desktop has nothing to vibrate.</summary>
    public void Shake()
    {
        if (_enableShake) World.Platform.Vibrate();
    }

    // Sounds play in bursts during a fight: the clip is looked up without a callback or a name made anew each time.
    public void PlaySound(AudioSourceType _type, bool standAlone = true, float strength = 1f)
    {
        var player = FreePlayer();
        var clip = FindClip(NameOf(_type));
        if (clip is null)
        {
            Log.Error("没有找到音效:" + _type);
            return;
        }
        player.Clip = clip;
        player.Volume = _enableSound ? strength * SoundLevel : 0f;
        player.Stop();
        player.Play();
    }

    public void PlayMusic(AudioSourceType _type)
    {
        var clip = FindClip(NameOf(_type));
        if (clip is null)
        {
            Log.Error("没有找到背景声音:" + _type);
            return;
        }
        var music = mMusicAdSource ??= NewPlayer();
        music.Clip = clip;
        music.Volume = _enableMusic ? BGVolume * _musicPercent / 100f : 0f;
        music.Stop();
        music.Loop = true;
        music.Play();
    }

    /// <summary>The advert hook: only one phone platform pauses sound for an advert; here it does nothing.</summary>
    public void PauseAllSoundIniOS(bool pause) { }

    /// <summary>Delivers the bank's clip of that name at once, or null when the name has none.</summary>
    public void GetClip(string clipName, Action<AudioClip?> callback) => callback(FindClip(clipName));

    /// <summary>The clip source itself: the synthesised clip of that name, or null.</summary>
    public AudioClip? FindClip(string clipName) => SoundBank.Find(clipName);

    private static string NameOf(AudioSourceType type) => Names.TryGetValue(type, out var name) ? name : type.ToString();

    private AudioSource FreePlayer()
    {
        foreach (var player in mPlayers)
            if (!player.IsPlaying) return player;
        var added = NewPlayer();
        mPlayers.Add(added);
        return added;
    }

    private AudioSource NewPlayer()
    {
        var go = new GameObject(World, "AudioSource", Transform);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return go.AddComponent<AudioSource>();
    }

    private int StorePercent(string key, int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        World.Platform.Preferences.SetInt(key, percent);
        return percent;
    }

    private void Store(string key, bool on) => World.Platform.Preferences.SetInt(key, on ? 1 : 0);

    // 1 is on, anything else off; a missing key is on.
    private static bool IsOn(PreferenceStore preferences, string key) => preferences.GetInt(key, 1) == 1;
}
