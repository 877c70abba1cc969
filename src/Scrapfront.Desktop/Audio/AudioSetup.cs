using Microsoft.Xna.Framework.Audio;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>Chooses the audio backend once at start-up: synthesised sound, or silence when muted or without a device.</summary>
internal static class AudioSetup
{
    public static IAudioBackend Create(bool mute)
    {
        if (mute)
        {
            Log.Info("Audio: muted (--mute).");
            return new NullAudioBackend();
        }
        try
        {
            // Touching the master volume opens the device; a silent probe proves a voice can be made.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[64], Synth.Rate, AudioChannels.Mono);
            using var voice = probe.CreateInstance();
            Log.Info("Audio: synthesised sound on the default device.");
            return new SynthAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException
                                  or DllNotFoundException or TypeInitializationException)
        {
            Log.Info($"Audio: no usable audio device ({e.GetType().Name}); running silent.");
            return new NullAudioBackend();
        }
    }
}
