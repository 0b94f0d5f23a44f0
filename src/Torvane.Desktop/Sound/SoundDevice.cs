using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>
/// Plays the mixer on the system's sound device. The device pulls on its own thread, so a slow frame leaves no gap.
/// </summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;

    static readonly Speakers s_speakers = new();

    readonly AudioStream m_stream = Raylib.LoadAudioStream(Synth.Rate, sampleSize: 32, Channels);

    SoundDevice()
    {
        Raylib.SetAudioStreamCallback(m_stream, &Fill);
        Raylib.PlayAudioStream(m_stream);
        Mixer.Speakers = s_speakers;
    }

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    public static SoundDevice? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Mixer.Speakers = null;
        Raylib.UnloadAudioStream(m_stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On a Linux machine without a sound card, the system's library prints dozens of complaints while it searches.
    /// </summary>
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => s_speakers.Fill(new Span<float>(buffer, (int)frames * Channels));
}
