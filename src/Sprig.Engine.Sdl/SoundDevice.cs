/*
 * Plays a mixer's output on the default speakers through an SDL audio stream. Open builds the
 * device and starts it; from then on SDL calls Feed whenever the stream wants data, and Feed
 * renders from the mixer that the GCHandle leads back to. Dispose works once and ignores later
 * calls.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sprig.Engine.Sdl;

/// <summary>The speakers. The device pulls just what it needs from the mixer, so slow frames cause neither gaps nor a backlog.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BLOCK_FRAMES = 256;

    private readonly Mixer _mixer = new(waitsForClips: false);
    /// <summary>
    /// Lets the static native callback find the mixer and keeps the mixer alive meanwhile. Being
    /// allocated also marks the device as not yet disposed.
    /// </summary>
    private GCHandle _mixerHandle;
    private SDL_AudioStream* _stream;

    private SoundDevice() => _mixerHandle = GCHandle.Alloc(_mixer);

    /// <summary>Sends the game's sound to the default device. Where there is none, says so and returns null.</summary>
    public static SoundDevice? Open()
    {
        var device = new SoundDevice();
        if (device.TryStart())
            return device;

        // The error is read before Dispose, whose own SDL calls could replace it.
        Log.Warning($"No sound device, so the game will be silent ({SDL_GetError()})");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!_mixerHandle.IsAllocated)
            return;

        if (Audio.Output == _mixer)
            Audio.Output = null;
        // The stream goes before the handle is freed, because Feed reads the mixer through that
        // handle.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixerHandle.Free();
    }

    private bool TryStart()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SAMPLE_RATE };
        AlsaMessages.Quieten();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixerHandle));
        if (_stream == null || !SDL_ResumeAudioStreamDevice(_stream))
            return false;

        Audio.Output = _mixer;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesAsked)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc Vector2[BLOCK_FRAMES];
        // Rounds up to whole stereo frames of 8 bytes: 2050 bytes make 257 frames, sent as blocks
        // of 256 and 1. Zero bytes needed sends nothing.
        for (int left = (bytesNeeded + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BLOCK_FRAMES)
        {
            int frames = Math.Min(left, BLOCK_FRAMES);
            mixer.Render(new Span<Vector2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
