namespace Torvane.Engine.Tests;

public sealed class SoundTests : StageTest
{
    readonly SoundSource m_source = new();

    public SoundTests() => Node.Create("Speaker").Add(m_source).Clip = Assets.Load<SoundClip>("Sounds/tone.wav");

    public override void Dispose()
    {
        Mixer.Speakers = null;
        base.Dispose();
    }

    [Fact]
    public void PlayingStateFollowsRealTimeWithoutADevice()
    {
        Clock.TimeScale = 0;
        (m_source.Position, m_source.Pitch) = (1, 0.5f);
        m_source.Play();
        Host.Run(1);
        m_source.Pause();
        Host.Run(5);
        Assert.False(m_source.IsPlaying);
        Assert.Equal(1.5f, m_source.Position, 1e-3f);

        m_source.Resume();
        Host.Run(0.9f);
        Assert.True(m_source.IsPlaying);
        Host.Run(0.2f);
        m_source.Resume();
        Assert.False(m_source.IsPlaying);
        Assert.Equal("tone", m_source.Clip?.Name);
        Assert.Null(m_source.Clip?.Samples);
    }

    [Fact]
    public void SnapshotsBlendOnTopOfAGroupsOwnLevel()
    {
        var music = new MixerGroup("Music", new MixerGroup("Master") { Decibels = -6 }) { Decibels = -4 };
        Mixer.BlendTo(new MixerSnapshot("Scope").With(music, -20), 1);
        Host.Run(0.5f);
        Assert.Equal(0.1f, music.Gain, 1e-4f);

        Mixer.BlendTo(new MixerSnapshot("Action"), 1);
        Host.Run(0.5f);
        Assert.Equal(-5, music.SnapshotDecibels, 1e-2f);
    }

    [Theory]
    [InlineData(1, 1, 440)]
    [InlineData(1.5f, 1, 660)]
    [InlineData(1.5f, 1 / 1.5f, 440)]
    public void SpeakersPlayTheToneAndStopWithoutAClick(float pitch, float groupPitch, float expectedHertz)
    {
        var speakers = Mixer.Speakers = new Speakers();
        m_source.Clip?.PrepareHere();
        (m_source.Pitch, m_source.Pan, m_source.Group) = (pitch, -1, new MixerGroup("Effects") { Pitch = groupPitch });
        m_source.Play();
        Host.Step();

        float[] output = new float[2 * Synth.Rate];
        speakers.Fill(output);
        Assert.Equal(expectedHertz, Cycles([.. output.Chunk(2).Select(frame => frame[0])]), 5f);
        Assert.All(output.Chunk(2), frame => Assert.Equal(0, frame[1]));

        float last = output[^2];
        m_source.Stop();
        speakers.Fill(output);
        Assert.Equal(last, output[0], 0.06f);
        Assert.True(Signal.PeakOf(output[4000..]) < 1e-4f);
    }

    /// <summary>A centred sound keeps one channel, and a sound with sides keeps both: either way the speakers play the tape.</summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    public void ClipsKeepOnlyTheChannelsTheirTapeNeeds(float pan, int channels)
    {
        var speakers = Mixer.Speakers = new Speakers();
        var clip = new SoundClip(0.5f, tape => tape.Add(Synth.Sine(330, 0.5f), gain: 0.5f, pan: pan));
        clip.PrepareHere();
        Assert.Equal(channels, clip.Samples?.Channels);
        Assert.Equal(clip.Samples?.Frames * channels, clip.Samples?.Samples.Length);

        m_source.Clip = clip;
        m_source.Play();
        Host.Step();
        float[] output = new float[2 * Synth.Rate / 4];
        speakers.Fill(output);
        var tape = clip.Render();
        for (int frame = 1000; frame < output.Length / 2; frame += 97)
        {
            Assert.Equal(tape.Left[frame], output[2 * frame], 1e-3f);
            Assert.Equal(tape.Right[frame], output[2 * frame + 1], 1e-3f);
        }
    }

    [Fact]
    public void OscillatorsAreInTuneAndFiltersCutTheRightSide()
    {
        Assert.Equal(261.63f, Notes.Hertz("C4"), 0.01f);
        Assert.Equal(Notes.Hertz("Bb2"), Notes.Hertz("A#3", transpose: -12), 0.01f);
        Signal[] tones = [Synth.Triangle(220, 1), Synth.Saw(220, 1), Synth.Square(220, 1), Synth.Pluck(220, 1)];
        // Over the steady middle: how the filter rings in depends on the pluck's noise.
        Assert.All(tones, tone =>
            Assert.Equal(220, 2 * Cycles(tone.BandPass(220, resonance: 20).Samples[(Synth.Rate / 4)..(3 * Synth.Rate / 4)]), 2f));

        Assert.True(Signal.PeakOf(Synth.Sine(4000, 1).Fade(0.1f, 0).LowPass(400).Samples) < 0.011f);
        Assert.True(Signal.PeakOf(Synth.Sine(4000, 1).Fade(0.1f, 0).HighPass(400).Samples) > 0.98f);
    }

    [Fact]
    public void ASeamlessClipJoinsUpNeverClipsAndRendersAlikeEachTime()
    {
        var clip = new SoundClip(2, seamless: true, recipe: tape => tape
            .Play((hertz, seconds) => Synth.Sine(hertz, seconds + 1).Fade(0.02f, 0.5f), "C3 - | . C3+G3", step: 0.5f, gain: 3)
            .Beat(Synth.Noise(0.1f).LowPass(100).Decay(), ".x.o", step: 0.25f, times: 2)
            .Echo(0.3f).Reverb());
        var tape = clip.Render();

        Assert.InRange(tape.Peak, 0.8f, 1);
        Assert.True(Signal.PeakOf(tape.Left[^500..]) > 0.1f);
        Assert.Equal(2 * tape.Left[^1] - tape.Left[^2], tape.Left[0], 2e-3f);
        Assert.Equal(tape.ToWav(), clip.Render().ToWav());
        Assert.Equal(44 + 2 * 4 * Synth.Rate, tape.ToWav().Length);
    }

    [Fact]
    public void MusicHeardLongestAgoMakesRoomButWhatPlaysKeepsItsSamples()
    {
        Mixer.Speakers = new Speakers();
        SoundClip first = new(7, _ => { }), second = new(7, _ => { });
        var other = Node.Create("Other speaker").Add(new SoundSource { Clip = second });
        first.PrepareHere();
        second.PrepareHere();
        Mixer.LongClipBudget = first.Samples!.Bytes;
        try
        {
            m_source.Clip = first;
            m_source.Play();
            other.Play();
            Host.Step();
            Assert.NotNull(first.Samples);
            Assert.NotNull(second.Samples);

            m_source.Stop();
            Host.Step();
            Assert.Null(first.Samples);
            Assert.NotNull(second.Samples);

            m_source.Play();
            Host.Step();
            Assert.True(SpinWait.SpinUntil(() => first.Samples is not null, TimeSpan.FromSeconds(10)));
            other.Stop();
            Host.Step();
            Assert.Null(second.Samples);
            Assert.Equal(7 * Synth.Rate, first.Samples?.Frames);
        }
        finally
        {
            Mixer.LongClipBudget = 32 << 20;
        }
    }

    [Fact]
    public void ALoopHearsAtItsStartWhatRingsOnPastItsEnd()
    {
        static void Burst(Tape tape) => tape.Add(Synth.Noise(0.2f), at: 5.7f, gain: 0.4f).Reverb(1.5f, 0.5f).Echo(0.25f);
        var loop = new SoundClip(6, Burst, seamless: true).Render();
        var straight = new SoundClip(9, Burst).Render();

        int end = loop.Left.Length;
        Assert.True(Signal.PeakOf(loop.Left[..(Synth.Rate / 2)]) > 0.05f);
        Assert.All(Enumerable.Range(0, Synth.Rate), i => Assert.Equal(straight.Left[end + i], loop.Left[i], 1e-3f));
    }

    [Fact]
    public void AClipStartsAndEndsInSilenceAndSitsOnZero()
    {
        var tape = new SoundClip(4, tape => tape.Add(Synth.Square(100, 4).Map(sample => sample + 0.5f), gain: 0.5f)).Render();

        Assert.Equal(0, tape.Left[0]);
        Assert.Equal(0, tape.Right[^1]);
        Assert.InRange(tape.Left.Average(), -0.002f, 0.002f);
        Assert.InRange(tape.Peak, 0.5f, 1);
    }

    [Resource("Sounds/tone.wav")]
    static SoundClip Tone() => new(2, tape => tape.Add(Synth.Sine(440, 2), gain: 0.5f));

    static int Cycles(float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
}
