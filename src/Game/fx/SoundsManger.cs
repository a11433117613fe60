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
    public const float SoundVolume = 1f;
    public const string SoundPath = "Assets/UIKit/Res/AudioClips";
    public static readonly float BGVolume = 1f;

    private static readonly Dictionary<AudioSourceType, string> Names = Enum.GetValues<AudioSourceType>().ToDictionary(t => t, t => t.ToString());

    private bool _enableShake = true;
    private bool _enableSound = true;
    private bool _enableMusic = true;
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
            foreach (var player in mPlayers) player.Volume = SoundOn ? 1f : 0f;
        }
    }

    public bool EnableMusic
    {
        get => _enableMusic;
        set
        {
            _enableMusic = value;
            Store(Key_Music, value);
            if (mMusicAdSource is not null) mMusicAdSource.Volume = MusicOn ? BGVolume : 0f;
        }
    }

    private bool SoundOn => _enableSound && !_isBGPause;

    private bool MusicOn => _enableMusic && !_isBGPause;

    protected override void Awake()
    {
        var preferences = World.Platform.Preferences;
        _enableShake = IsOn(preferences, Key_Shake);
        _enableMusic = IsOn(preferences, Key_Music);
        _enableSound = IsOn(preferences, Key_Sound);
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
        player.Volume = _enableSound ? strength : 0f;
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
        music.Volume = _enableMusic ? BGVolume : 0f;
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

    private void Store(string key, bool on) => World.Platform.Preferences.SetInt(key, on ? 1 : 0);

    // 1 is on, anything else off; a missing key is on.
    private static bool IsOn(PreferenceStore preferences, string key) => preferences.GetInt(key, 1) == 1;
}
