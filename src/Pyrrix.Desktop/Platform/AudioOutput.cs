/*
 * Opens the default playback device as an SDL stream and fills it on demand. TryOpen wraps the
 * mixer in a GCHandle and passes it through SDL as the callback's user data; once the stream is
 * resumed, SDL calls Feed, which turns the handle back into the mixer and queues its samples.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Platform;

/// <summary>Feeds the default audio device from the mixer, on the system's audio thread.</summary>
internal sealed unsafe class AudioOutput(SDL_AudioStream* stream, GCHandle mixer) : IDisposable
{
    public float Level => Math.Clamp(SDL_GetAudioStreamGain(stream), 0, 1);

    public static AudioOutput? TryOpen(Mixer mixer)
    {
        SoundLibraryMessages.Silence();
        var handle = GCHandle.Alloc(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? Open(handle) : null;
        if (stream is null)
        {
            handle.Free();
            Log.Info($"There is no audio device; the game plays without sound. {SDL_GetError()}");
            return null;
        }

        // SDL opens the device paused, so Feed's sound is not heard until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream, handle);
    }

    public void Dispose()
    {
        // The stream goes first: Feed reaches the mixer through the handle, which must stay valid
        // as long as SDL can call it.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    private static SDL_AudioStream* Open(GCHandle mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int block = 512;
        var samples = stackalloc float[block];
        // Whole blocks of 2048 bytes are queued, so the last may overshoot: a need of 3000 takes
        // two passes and puts 4096, and the surplus waits in the stream.
        for (; neededBytes > 0; neededBytes -= block * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(samples, block));
            SDL_PutAudioStreamData(stream, (nint)samples, block * sizeof(float));
        }
    }
}
