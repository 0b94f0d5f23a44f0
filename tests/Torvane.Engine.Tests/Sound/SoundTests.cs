/*
 * Checks sound from synthesis to output: oscillators and filters, rendering clips to tape, coding
 * their samples, mixing, and the memory that long clips may hold. Tests of playback share one
 * speaker node whose source holds a generated tone; Host.Run or Host.Step moves the mixer on, and
 * Speakers.Fill gives interleaved left and right samples to measure. Without speakers a source
 * only keeps time. Mixer settings are static, so a test that changes them has to put them back.
 */
namespace Torvane.Engine.Tests;

public sealed class SoundTests : StageTest
{
    readonly SoundSource m_source = new();

    public SoundTests() => Node.Create("Speaker").Add(m_source).Clip = Assets.Load<SoundClip>("Sounds/tone.wav");

    public override void Dispose()
    {
        // The mixer outlives the test, so its speakers are taken away before the stage is torn
        // down; otherwise the next test would start with a device.
        Mixer.Speakers = null;
        base.Dispose();
    }

    [Fact]
    public void PlayingStateFollowsRealTimeWithoutADevice()
    {
        // With game time stopped, only real time can move the sound. At pitch 0.5 one second
        // advances it by half, from 1 to 1.5, and the five paused seconds add nothing.
        Clock.TimeScale = 0;
        (m_source.Position, m_source.Pitch) = (1, 0.5f);
        m_source.Play();
        Host.Run(1);
        m_source.Pause();
        Host.Run(5);
        Assert.False(m_source.IsPlaying);
        Assert.Equal(1.5f, m_source.Position, 1e-3f);

        m_source.Resume();
        // 0.9 seconds bring the position to 1.95 of the clip's 2 seconds, and 0.2 more pass its
        // end. Resume then must not start the finished sound again.
        Host.Run(0.9f);
        Assert.True(m_source.IsPlaying);
        Host.Run(0.2f);
        m_source.Resume();
        Assert.False(m_source.IsPlaying);
        Assert.Equal("tone", m_source.Clip?.Name);
        // Nothing was there to play the clip, so its samples were never made.
        Assert.Null(m_source.Clip?.Samples);
    }

    [Fact]
    public void SnapshotsBlendOnTopOfAGroupsOwnLevel()
    {
        var music = new MixerGroup("Music", new MixerGroup("Master") { Decibels = -6 }) { Decibels = -4 };
        Mixer.BlendTo(new MixerSnapshot("Scope").With(music, -20), 1);
        Host.Run(0.5f);
        // Halfway to -20 the snapshot gives -10, which adds to the group's -4 and its parent's -6:
        // -20 decibels, a gain of 0.1.
        Assert.Equal(0.1f, music.Gain, 1e-4f);

        // This snapshot does not name the group, so its level heads back to 0 from the -10 it had
        // reached; halfway is -5.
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

        // One second of stereo, so the cycles counted in the left channel are its frequency in
        // hertz. Pitches multiply: 440 * 1.5 / 1.5 is 440 again.
        float[] output = new float[2 * Synth.Rate];
        speakers.Fill(output);
        Assert.Equal(expectedHertz, Cycles([.. output.Chunk(2).Select(frame => frame[0])]), 5f);
        Assert.All(output.Chunk(2), frame => Assert.Equal(0, frame[1]));

        float last = output[^2];
        m_source.Stop();
        speakers.Fill(output);
        // The first sample after the stop must lie near the last one before it, as a jump is heard
        // as a click. The voice has faded out within 2000 frames.
        Assert.Equal(last, output[0], 0.06f);
        Assert.True(Signal.PeakOf(output[4000..]) < 1e-4f);
    }

    /// <summary>
    /// A centred sound keeps one channel, and a sound with sides keeps both; either way the speakers play what was kept, from
    /// the start or from a block in the middle, and on round the end of a loop.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(0.5f, 2, 0f)]
    [InlineData(0.5f, 2, 1.25f)]
    public void ClipsKeepOnlyTheChannelsTheirTapeNeedsAndPlayFromAnywhere(float pan, int channels, float from)
    {
        var speakers = Mixer.Speakers = new Speakers();
        var clip = new SoundClip(1.5f, tape => tape.Add(Synth.Sine(330, 1.5f), gain: 0.5f, pan: pan), seamless: true);
        clip.PrepareHere();
        Assert.Equal(channels, clip.Samples?.Channels);
        Assert.True(clip.Samples?.IsCoded);

        (m_source.Clip, m_source.Loop, m_source.Position) = (clip, true, from);
        m_source.Play();
        Host.Step();
        // Half a second of stereo. Started at 1.25 in a clip of 1.5 seconds, it passes the loop's
        // end halfway through, which the remainder below follows.
        float[] output = new float[2 * Synth.Rate / 2];
        speakers.Fill(output);
        var played = clip.Render().AsPlayed();
        // A voice that starts inside its clip rises from silence over its first milliseconds.
        for (int frame = 2000; frame < output.Length / 2; frame += 97)
        {
            int at = (frame + (int)(from * Synth.Rate)) % played.Left.Length;
            Assert.Equal(played.Left[at], output[2 * frame], 1e-4f);
            Assert.Equal(played.Right[at], output[2 * frame + 1], 1e-4f);
        }
    }

    /// <summary>
    /// Coding to four bits a sample leaves an error far under the sound, and a sound that it would roughen keeps its 16 bits.
    /// </summary>
    [Theory]
    [InlineData("tone", true, 35)]
    [InlineData("chord", true, 30)]
    [InlineData("thump", true, 30)]
    [InlineData("hiss", false, 90)]
    public void CodedSamplesStayCloseToTheTape(string sound, bool coded, float clarity)
    {
        Action<Tape> recipe = sound switch
        {
            "tone" => tape => tape.Add(Synth.Sine(440, 2).Fade(0.01f, 1.5f), gain: 0.5f),
            "chord" => tape => tape.Play((hertz, seconds) => Synth.Saw(hertz, seconds).LowPass(2000).Fade(0.01f, 0.3f),
                "C4+E4+G4 - F4+A4+C5 -", step: 0.4f).Reverb(0.6f, 0.2f),
            "thump" => tape => tape.Add(Synth.Noise(0.5f).LowPass(120).Decay(), gain: 2).Add(Synth.Sine(55, 1).Decay(), at: 0.1f),
            _ => tape => tape.Add(Synth.Noise(1.5f), gain: 0.7f),
        };
        var tape = new SoundClip(2, recipe).Render();
        var samples = tape.ToSamples();
        var played = tape.AsPlayed();

        // Clarity is the sound's power over the error's in decibels: 30 means an error with a
        // thousandth of the power. The floor under the error avoids a division by zero when both
        // are the same.
        double power = 0, error = 0;
        for (int i = 0; i < tape.Left.Length; i++)
        {
            power += tape.Left[i] * tape.Left[i];
            error += (tape.Left[i] - played.Left[i]) * (tape.Left[i] - played.Left[i]);
        }
        Assert.Equal(coded, samples.IsCoded);
        Assert.InRange(10 * Math.Log10(power / Math.Max(error, 1e-30)), clarity, double.MaxValue);
        // Four bits are half a byte a sample, with a little room for what the coding stores
        // besides; uncoded samples take 2 bytes each.
        Assert.InRange(samples.Bytes, 0, samples.Channels * tape.Left.Length * (coded ? 0.51 : 2));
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

        // The tone lies ten times above the cutoff, and a gentle filter that falls only in
        // proportion to frequency would leave a tenth of it. The fade keeps the sudden start from
        // adding a peak of its own.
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
        // The end has to be loud, since two silent ends would meet without a step whatever the
        // join did.
        Assert.True(Signal.PeakOf(tape.Left[^500..]) > 0.1f);
        // The line through the last two samples, carried one further, must hit the first, so
        // neither the level nor the slope breaks at the join.
        Assert.Equal(2 * tape.Left[^1] - tape.Left[^2], tape.Left[0], 2e-3f);
        Assert.Equal(tape.ToWav(), clip.Render().ToWav());
        // A header of 44 bytes, then 2 seconds of frames of 4 bytes: two channels of 16 bits.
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
        // Room for just one of two equal clips. Both stay while both play, so the budget gives way
        // to what is heard; a clip loses its samples at a step after its source has stopped.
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
            // The samples are made again in the background, so the test waits for them, up to ten
            // seconds.
            Assert.True(SpinWait.SpinUntil(() => first.Samples is not null, TimeSpan.FromSeconds(10)));
            other.Stop();
            Host.Step();
            Assert.Null(second.Samples);
            Assert.Equal(7 * Synth.Rate, first.Samples?.Frames);
        }
        finally
        {
            // The budget is static and would otherwise drop clips in later tests.
            Mixer.LongClipBudget = Mixer.DefaultLongClipBudget;
        }
    }

    [Fact]
    public void ALoopHearsAtItsStartWhatRingsOnPastItsEnd()
    {
        // The burst ends at 5.9 seconds, so its reverb and echo ring on past the loop's end at 6.
        // The straight clip is 9 seconds long to hold that tail, which the loop must carry at its
        // start.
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
        // The added 0.5 pushes the wave off centre and the square is loud from its first sample,
        // so both the average and the ends have to be corrected by rendering.
        var tape = new SoundClip(4, tape => tape.Add(Synth.Square(100, 4).Map(sample => sample + 0.5f), gain: 0.5f)).Render();

        Assert.Equal(0, tape.Left[0]);
        Assert.Equal(0, tape.Right[^1]);
        Assert.InRange(tape.Left.Average(), -0.002f, 0.002f);
        Assert.InRange(tape.Peak, 0.5f, 1);
    }

    /// <summary>
    /// The tests lean on its length of 2 seconds and its pitch of 440 hertz, so a change to either
    /// changes the numbers they expect.
    /// </summary>
    [Resource("Sounds/tone.wav")]
    static SoundClip Tone() => new(2, tape => tape.Add(Synth.Sine(440, 2), gain: 0.5f));

    /// <summary>
    /// Counts the steps from zero or below to above zero, one a cycle: -1, 0, 1, -1, 1 gives 2, as
    /// the step from -1 to 0 does not count. A cycle cut off at either end can put the count out by
    /// one.
    /// </summary>
    static int Cycles(float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
}
