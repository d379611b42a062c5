using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The sound card: an SDL audio stream of 48 kHz stereo floats whose callback, on SDL's audio thread, pulls
/// as many frames as the device asks for from the platform's mixer. Without a sound device (or with SDL's
/// dummy driver) <see cref="Open"/> returns null and the game runs silently, the runtime advancing playback
/// itself. SDL_AUDIO_DRIVER=disk with SDL_AUDIO_DISK_OUTPUT_FILE records what is played.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    /// <summary>Output rate in frames a second.</summary>
    public const int SampleRate = 48000;

    private readonly AudioMixer mixer;
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];

    private SdlAudio(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>Opens the default playback device and attaches the mixer to it; null (with an info line) when there is none.</summary>
    public static SdlAudio? Open(AudioMixer mixer, Platform.Log log)
    {
        // Without a sound card ALSA prints its own complaints to standard error; the sound servers fail quietly.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio,jack");
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info($"No sound device ({SDL_GetError()}); the game runs silently");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = SampleRate };
        var audio = new SdlAudio(mixer);
        // The callback finds this object through the handle; freed in Dispose, after the stream is gone.
        audio.self = GCHandle.Alloc(audio);
        audio.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(audio.self));
        if (audio.stream == null)
        {
            log.Info($"No sound device ({SDL_GetError()}); the game runs silently");
            audio.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        mixer.OutputAttached = true;
        SDL_ResumeAudioStreamDevice(audio.stream);
        log.Info($"Sound through the '{SDL_GetCurrentAudioDriver()}' driver at {SampleRate} Hz");
        return audio;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not SdlAudio audio) return;
        int floats = additional / sizeof(float) & ~1;
        if (audio.buffer.Length < floats) audio.buffer = new float[floats];
        var span = audio.buffer.AsSpan(0, floats);
        audio.mixer.Mix(span, SampleRate);
        fixed (float* p = span) SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
    }

    public void Dispose()
    {
        mixer.OutputAttached = false;
        if (stream != null) SDL_DestroyAudioStream(stream);
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
