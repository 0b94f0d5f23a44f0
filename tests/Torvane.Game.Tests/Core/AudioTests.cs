/*
 * Plays clips through an SFX channel and a Music player, moves the host's time on and looks at the
 * sound sources found beneath the channel's node. Sources searches the node again on each use,
 * because playing adds sources and idle ones are removed. The last test leaves the channel aside
 * and checks which mixer snapshot wins.
 */
namespace Torvane.Tests;

public class AudioTests : GameTest
{
    static readonly SoundClip s_clip = Beep();

    readonly SFX m_sfx;

    public AudioTests() => m_sfx = Node.Create("Channel").Add(new SFX(new MixerGroup("Test")));

    List<SoundSource> Sources => m_sfx.Node.GetAllInChildren<SoundSource>();

    [Fact]
    public void AReusedSourceStartsAfresh()
    {
        var first = m_sfx.Play(s_clip, null);
        m_sfx.SetLoop(first, true);
        m_sfx.SetStereoPan(first, -1);
        Host.Run(3);
        m_sfx.Stop(first);
        Host.Step();

        // The source is reused but the sound gets a new id, so stopping the old id below must
        // leave the new sound playing.
        Assert.Equal(1, m_sfx.Play(s_clip, null));
        m_sfx.Stop(first);
        Assert.True(Assert.Single(Sources) is { Loop: false, Pan: 0, IsPlaying: true });
    }

    [Fact]
    public void AConfiguredFadeEndsTheClipEarlyAndIdleSourcesExpire()
    {
        m_sfx.Play(s_clip, new AudioSourceConfig { m_fadeOut = 0.5f });
        Host.Run(1.45f);
        Assert.Equal(1, Sources[0].Volume);
        Host.Run(0.4f);
        Assert.False(Sources[0].IsPlaying);

        // Longer frames make five minutes cheap to play. The idle source is still there after
        // about 295 s and gone after about 305 s.
        Host.FrameSeconds = 0.25f;
        Host.Run(295);
        Assert.Single(Sources);
        Host.Run(10);
        Assert.Empty(Sources);
    }

    [Fact]
    public void ADelayedSoundWaitsAndAMissingOneIsReported()
    {
        // The task ends before the sound starts; the delay runs on the source.
        Finish(m_sfx.PlayWithDelay("Sfx/test_beep", null, 1));
        Host.Run(0.9f);
        Assert.False(Sources[0].IsPlaying);
        Host.Run(0.2f);
        Assert.True(Sources[0].IsPlaying);

        Assert.Equal(SFX.UNDEFINED_ID, Finish(m_sfx.Play("Sfx/nothing", null)));
        Assert.Equal(["SFX [Sfx/nothing] doesn't exist!"], TakeErrors());
    }

    [Fact]
    public void MusicCrossFadesAndNeverWaitsForADownload()
    {
        var music = m_sfx.Node.Add(new Music(new MixerGroup("Music")));
        music.Play(s_clip, new AudioSourceConfig { m_volume = 0.8f, m_fadeOut = 2, m_loop = true }, 0);

        // While the address is listed as missing, the call answers false instead of waiting.
        Host.Content.Missing[SoundNames.Address("Sfx/test_beep")] = 1000;
        Assert.False(Finish(music.PlayIfDownloaded("Sfx/test_beep", null, 4)));
        Host.Content.Missing.Clear();
        Assert.True(Finish(music.PlayIfDownloaded("Sfx/test_beep", null, 4)));

        Host.Run(1);
        // After 1 s the old music is halfway through its own 2 s fade, 0.8 * 0.5 = 0.4, and the
        // new one a quarter into its 4 s, 0.25.
        Assert.Equal([0.4f, 0.25f], Sources.Select(source => MathF.Round(source.Volume, 2)));
        Host.Run(3.1f);
        Assert.Equal(1, Assert.Single(Sources).Volume);
    }

    [Fact]
    public void ThePauseMixHoldsUntilItIsLifted()
    {
        var audio = AudioManager.Instance;
        audio.SetPauseSnapshot();
        // A snapshot asked for during the pause must not replace the pause mix.
        audio.SetSniperShotSnapshot();
        Assert.Equal("Pause", Mixer.Snapshot?.Name);

        audio.UnpauseSnapshot();
        audio.SetActionPhaseSnapshot();
        Assert.Equal("ActionPhase", Mixer.Snapshot?.Name);
    }

    [Resource("Sounds/Sfx/test_beep.wav")]
    static SoundClip Beep() => new(2, _ => { });
}
