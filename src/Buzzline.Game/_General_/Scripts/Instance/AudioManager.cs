using System.Collections;
using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>
/// The music on one looping source and the sound effects on pooled players, chosen by id from the two registries,
/// at the volumes the saved switches give (1 or 0), applied again at every storage event.
/// </summary>
public partial class AudioManager : SingletonPersistance<AudioManager>, EventListener<StorageEvent>
{
    const float MusicFadeSeconds = 0.25f;

    public List<SoundPlayData> _listSounds = new();
    public List<BGMPlayData> _listBGMs = new();
    float _sfxVolumn;
    float _bgmVolumn;
    [NonSerialized] Dictionary<SfxEnum, SoundPlayData> _sfxUsedInGameDict = null!;
    [NonSerialized] Dictionary<BGMEnum, BGMPlayData> _bgmUsedInGameDict = null!;
    public AudioPlayer _audioPlayerTemplate = null!;
    public AudioSource _bgmPlayer = null!;

    /// <summary>The saved switches.</summary>
    public SettingData Data => GameStorage.Instance.Data.SettingData;

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        EventManager.AddListener(this);
        _sfxUsedInGameDict = Index(_listSounds, row => row.name);
        _bgmUsedInGameDict = Index(_listBGMs, row => row.name);
        _bgmPlayer.Loop = true;
        ChangeVolumn();
        onCompleted?.Invoke();
        yield break;
    }

    // A second row of an id is an authoring fault: it is reported and left out, so that start-up goes on.
    static Dictionary<TKey, TRow> Index<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> idOf) where TKey : struct, Enum
    {
        var map = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
            if (!map.TryAdd(idOf(row), row))
                DebugLog.Error("Audio registry: a second row of " + idOf(row) + " is ignored");
        return map;
    }

    public void OnEventTrigger(StorageEvent eventType) => ChangeVolumn();

    /// <summary>Starts the music of <paramref name="id"/>, unless it is the one playing.</summary>
    public void PlayBGM(BGMEnum id)
    {
        var row = _bgmUsedInGameDict[id];
        if (row.isPlaying) return;
        _bgmPlayer.Node.KillTweens();
        if (_bgmPlayer.Clip == row.clip) ChangeBGM(id);
        else StopBGM(() => ChangeBGM(id));
    }

    /// <summary>Fades the music out over 0.25 s, stops it, then calls <paramref name="onCompleted"/>.</summary>
    public void StopBGM(Action? onCompleted = null)
    {
        ClearPlayingFlags();
        _bgmPlayer.Node.KillTweens();
        _bgmPlayer.Node.TweenValue(_bgmPlayer.Volume, 0f, MusicFadeSeconds, WriteMusicVolume).SetEase(Ease.Linear).OnComplete(() =>
        {
            _bgmPlayer.Stop();
            onCompleted?.Invoke();
        });
    }

    void ChangeBGM(BGMEnum id)
    {
        _bgmPlayer.Stop();
        ClearPlayingFlags();
        var row = _bgmUsedInGameDict[id];
        _bgmPlayer.Clip = row.clip;
        row.isPlaying = true;
        _bgmPlayer.Play();
        _bgmPlayer.Node.TweenValue(0f, _bgmVolumn, MusicFadeSeconds, WriteMusicVolume).SetEase(Ease.Linear);
    }

    void ClearPlayingFlags()
    {
        foreach (var row in _listBGMs) row.isPlaying = false;
    }

    void WriteMusicVolume(float volume) => _bgmPlayer.Volume = volume;

    /// <summary>The player of the effect, or null when the id's row has no clip.</summary>
    public AudioPlayer? PlaySfxSound(SfxEnum id) => PlaySfxSound(_sfxUsedInGameDict[id], null, true, null);

    /// <summary>Plays <paramref name="audioClip"/> at <paramref name="volume"/> times the effect volume.</summary>
    public void PlaySfxSound(AudioClip? audioClip, float volume)
    {
        if (audioClip is null) return;
        var player = SpawnPlayer();
        player.PlaySound(audioClip, _sfxVolumn * volume, player.TakeBackToPool);
    }

    public AudioPlayer? PlaySfxSound(SoundPlayData soundData, AudioPlayer? audioPlayer, bool destroyWhenCompleted, Action? onCompleted)
    {
        if (soundData.clip is null) return null;
        var player = audioPlayer ?? SpawnPlayer();
        player.PlaySound(soundData.clip, soundData.volume * _sfxVolumn, onCompleted is null
            ? destroyWhenCompleted ? player.TakeBackToPool : null
            : Then(onCompleted, destroyWhenCompleted, player));
        return player;
    }

    // Its own method, so that a request without a completion captures nothing.
    static Action Then(Action onCompleted, bool destroyWhenCompleted, AudioPlayer player) => () =>
    {
        onCompleted();
        if (destroyWhenCompleted) ObjectPool.TakeBack(player);
    };

    AudioPlayer SpawnPlayer() => ObjectPool.Spawn(_audioPlayerTemplate, Node);

    /// <summary>Has the pool hold <paramref name="count"/> effect players, counting those already waiting; the ones it
    /// makes now play their first request without allocating.</summary>
    public void ReservePlayers(int count)
    {
        foreach (var player in ObjectPool.Prefill(_audioPlayerTemplate, count - ObjectPool.Waiting(_audioPlayerTemplate), Node))
            player.PrepareCompletion();
    }

    /// <summary>Takes both volumes from the saved switches; the music changes at once, later effects follow.</summary>
    public void ChangeVolumn()
    {
        _sfxVolumn = Data.SoundEffectOn ? 1f : 0f;
        ChangeVolumeBGM(Data.MusicOn ? 1f : 0f);
    }

    public void ChangeVolumeBGM(float volume)
    {
        _bgmVolumn = volume;
        _bgmPlayer.Volume = volume;
    }

    public void ChangeVolumeSfx(float volume) => _sfxVolumn = volume;

    /// <summary>Leaves one row per id in both registries: the first of several stays, a missing id gets an empty row.</summary>
    public void ResetList()
    {
        RegistryRows.Normalise(_listSounds, row => row.name, id => new SoundPlayData { name = id, volume = 1f });
        ResetListBGM();
    }

    public void ResetListBGM() =>
        RegistryRows.Normalise(_listBGMs, row => row.name, id => new BGMPlayData { name = id, isPlaying = false });
}
