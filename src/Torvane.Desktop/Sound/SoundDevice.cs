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
    }

    /// <summary>
    /// Opens the device on a worker thread, since looking for it holds a thread for tens of milliseconds, and more where
    /// there is none; the mixer is given its speakers in the next frame after. Closing it first waits for the opening.
    /// </summary>
    public static IDisposable OpenAside() => new Opening(Task.Run(Open));

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    static SoundDevice? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    /// <summary>The device while it opens, and once it has.</summary>
    sealed class Opening : IDisposable
    {
        readonly Task<SoundDevice?> m_opening;

        public Opening(Task<SoundDevice?> opening)
        {
            m_opening = opening;
            opening.ContinueWith(Opened, TaskScheduler.Default);
        }

        static void Opened(Task<SoundDevice?> opening) => MainThread.Post(() =>
        {
            // A device that the system refused leaves the game in silence, as a machine without one does.
            if (opening.IsFaulted)
                Log.Exception(opening.Exception.InnerException ?? opening.Exception);
            else if (opening.Result is not null)
                Mixer.Speakers = s_speakers;
        });

        public void Dispose()
        {
            if (((IAsyncResult)m_opening).AsyncWaitHandle.WaitOne(s_longestOpening) && m_opening.IsCompletedSuccessfully)
                m_opening.Result?.Dispose();
        }
    }

    /// <summary>How long closing waits for a device still opening; one that takes longer is left to the system at exit.</summary>
    static readonly TimeSpan s_longestOpening = TimeSpan.FromSeconds(5);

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
