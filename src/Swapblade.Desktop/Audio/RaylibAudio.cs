/*
 * Plays the game's effects and music through raylib, with a background task making the clips that
 * no usable file supplies. The constructor loads effect files at once and starts the task; Update
 * later adopts its result, so the owner has to keep calling Update, both for synthesized clips to
 * appear and for the music stream to be fed. CurrentMusic is the track wanted, musicLoaded and
 * musicLoadedName describe the stream actually held, and StartMusicIfReady brings the two
 * together. The task returns only bytes, which become raylib sounds on the thread that calls
 * Update.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Runtime.Audio;

namespace Swapblade.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device: one-shot effects (a few voices per clip, so quick repeats overlap)
/// and one streamed, looping music track. Clips come from assets/Sounds when a file of their name is there,
/// else they are synthesized on a worker thread; a request made before a clip is ready is skipped (effects)
/// or kept until it is (music).
/// </summary>
public sealed unsafe class RaylibAudio : IGameAudio
{
    const int VoicesPerClip = 4;
    static readonly string[] Extensions = { ".ogg", ".wav" };

    readonly AssetStore assets;
    readonly Dictionary<string, Sound[]> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    readonly Task<Dictionary<string, byte[]>> synthesized;
    /// <summary>
    /// Null until AdoptSynthesized has run and non-null from then on, even after a failed
    /// synthesis, so Update adopts just once. LoadMusic takes the music's bytes from here.
    /// </summary>
    Dictionary<string, byte[]>? waves;
    Music music;
    bool musicLoaded;
    string? musicLoadedName;
    /// <summary>
    /// Native copy of the bytes behind a stream loaded from memory, owned here until UnloadMusic
    /// frees it; null when the stream came from a file.
    /// </summary>
    byte* musicData;
    bool paused;
    bool muted;
    float musicVolume = 1f;

    public RaylibAudio(AssetStore assets)
    {
        this.assets = assets;
        foreach (var name in SoundBook.Names)
            if (UsableFile(name) is { } file && name != Screens.Sound.AudioManager.MusicClip)
                AddEffect(name, LoadSound(file));
        // Effect files are loaded before this, so one that passed the check but gave no valid
        // sound is absent from effects and is synthesized as well. The music clip never enters
        // effects, so its file check alone decides. The list is complete before the task starts
        // and is not changed afterwards.
        var missing = new List<string>();
        foreach (var name in SoundBook.Names)
            if (!effects.ContainsKey(name) && (name != Screens.Sound.AudioManager.MusicClip || UsableFile(name) == null)) missing.Add(name);
        synthesized = Task.Run(() =>
        {
            var made = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var name in missing) made[name] = WaveFile.Encode(SoundBook.Make(name)!, Synth.SampleRate);
            return made;
        });
    }

    public string? CurrentMusic { get; private set; }
    public float EffectsVolume { get; set; } = 1f;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0, 1);
            ApplyMusicVolume();
        }
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyMusicVolume();
        }
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!effects.TryGetValue(clip, out var voices)) return;
        // Voices are taken in turn: with four, successive calls use 0, 1, 2, 3 and then 0 again,
        // so a fifth quick request restarts the first voice.
        int i = nextVoice.TryGetValue(clip, out var n) ? n : 0;
        nextVoice[clip] = (i + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[i], muted ? 0 : AudioLevels.Effect(volume, EffectsVolume, musicVolume));
        Raylib.PlaySound(voices[i]);
    }

    public void PlayMusic(string clip)
    {
        if (CurrentMusic == clip) return;
        StopMusic();
        // The name is recorded even when nothing can be loaded yet; AdoptSynthesized tries again
        // once the waves are there.
        CurrentMusic = clip;
        StartMusicIfReady();
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        // The stream stays loaded, so asking for the same track again starts it without another
        // load.
        if (musicLoaded) Raylib.StopMusicStream(music);
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        // The flag is kept even with no music loaded, because StartMusicIfReady applies it to a
        // track that starts during a pause.
        paused = value;
        if (!musicLoaded || CurrentMusic == null) return;
        if (paused) Raylib.PauseMusicStream(music);
        else Raylib.ResumeMusicStream(music);
    }

    public void Update()
    {
        if (waves == null && synthesized.IsCompleted) AdoptSynthesized();
        if (musicLoaded && CurrentMusic != null && !paused) Raylib.UpdateMusicStream(music);
    }

    /// <summary>
    /// The sound file of a clip in assets/Sounds when the decoder can be trusted with it; a file refused is told in
    /// one line, and the game's own sound plays instead.
    /// </summary>
    string? UsableFile(string name)
    {
        if (assets.FindFile("Sounds/" + name, Extensions) is not { } file) return null;
        var read = Engine.Files.FileCheck.Read(file, AssetStore.MaxMediaBytes);
        var problem = read.Problem ?? (read.Bytes is { } bytes ? SoundFileCheck.Problem(bytes, Path.GetExtension(file)) : "no such file");
        if (problem == null) return file;
        LogOnce.Warn("sound " + file, $"Could not use the sound {file} ({problem}); the game's own plays instead");
        return null;
    }

    static Sound LoadSound(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var wave = Raylib.LoadWaveFromMemory(Path.GetExtension(file).ToLowerInvariant(), bytes);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    void AdoptSynthesized()
    {
        // Result is read only after success, as it would throw for a failed task; on failure an
        // empty dictionary marks the adoption as done.
        waves = synthesized.IsCompletedSuccessfully ? synthesized.Result : new Dictionary<string, byte[]>();
        if (!synthesized.IsCompletedSuccessfully) Log.Warn($"Could not make the game's sounds: {synthesized.Exception?.GetBaseException().Message}");
        foreach (var (name, bytes) in waves)
        {
            if (name == Screens.Sound.AudioManager.MusicClip) continue;
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            AddEffect(name, Raylib.LoadSoundFromWave(wave));
            Raylib.UnloadWave(wave);
        }
        StartMusicIfReady();
    }

    void AddEffect(string name, Sound sound)
    {
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warn($"Could not load the sound {name}");
            return;
        }
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        // An alias shares the sample data of voice 0 but plays independently, so four voices cost
        // one copy of the samples.
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        effects[name] = voices;
    }

    void StartMusicIfReady()
    {
        if (CurrentMusic == null) return;
        if (!musicLoaded || musicLoadedName != CurrentMusic)
        {
            if (!LoadMusic(CurrentMusic)) return;
        }
        music.Looping = true;
        Raylib.PlayMusicStream(music);
        if (paused) Raylib.PauseMusicStream(music);
        ApplyMusicVolume();
    }

    bool LoadMusic(string name)
    {
        Music loaded;
        byte* data = null;
        if (UsableFile(name) is { } file)
        {
            loaded = Raylib.LoadMusicStream(file);
        }
        else if (waves != null && waves.TryGetValue(name, out var bytes))
        {
            // The stream reads from this memory while it plays, so it lives as long as the music does.
            data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.AsSpan().CopyTo(new Span<byte>(data, bytes.Length));
            // The extension tells raylib which decoder to use and must end in a zero byte, as it
            // is read as a C string.
            sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            loaded = Raylib.LoadMusicStreamFromMemory(ext, data, bytes.Length);
        }
        else
        {
            return false;
        }
        if (!Raylib.IsMusicValid(loaded))
        {
            Log.Warn($"Could not load the music {name}");
            if (data != null) NativeMemory.Free(data);
            return false;
        }
        // The old stream is dropped only once the new one has proved valid, so a failed load
        // leaves the fields and the old stream as they were.
        UnloadMusic();
        music = loaded;
        musicData = data;
        musicLoaded = true;
        musicLoadedName = name;
        return true;
    }

    void UnloadMusic()
    {
        if (!musicLoaded) return;
        Raylib.StopMusicStream(music);
        // The stream is unloaded before its memory is freed, since it reads from that memory.
        Raylib.UnloadMusicStream(music);
        if (musicData != null) NativeMemory.Free(musicData);
        musicData = null;
        musicLoaded = false;
    }

    void ApplyMusicVolume()
    {
        if (musicLoaded) Raylib.SetMusicVolume(music, muted ? 0 : musicVolume);
    }

    public void Dispose()
    {
        try
        {
            // The worker is waited for so it does not outlive this object; Wait rethrows its
            // failure as an AggregateException.
            synthesized.Wait();
        }
        catch (AggregateException)
        {
            // Already reported when adopted; nothing to free.
        }
        UnloadMusic();
        foreach (var voices in effects.Values)
        {
            // Aliases go before voice 0, which owns the samples they share, and the device is
            // closed only after every sound is unloaded.
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        effects.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
