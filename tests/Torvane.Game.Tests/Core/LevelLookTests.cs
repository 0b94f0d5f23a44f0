/*
 * Checks what shapes the look of a level: post effects that follow the camera, particle nodes that
 * remove themselves, saved effect settings, and the choice of theme with its fog. The effect and
 * level tests build a small node tree, spawn it and step one frame, so that the components are
 * running before they are driven. Graphics quality, theme override and configuration are set
 * through static members, and they are set before the code that reads them runs.
 */
using Newtonsoft.Json;
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Online;

namespace Torvane.Tests;

public class LevelLookTests : GameTest
{
    [Theory]
    [InlineData(GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.VeryLow, false)]
    public void BloomFollowsTheCameraWhereTheQualityAllowsIt(GraphicsQuality quality, bool allowed)
    {
        DeviceOptions.SetGraphicsQuality(quality);
        var bloom = new Bloom { Intensity = 0.3f };
        var volume = new PostVolume { Bloom = bloom };
        var effects = new AnimatedPostEffects(volume);
        // In Bullet mode the intensity runs from 0 to 2, so a progress of 0.5 gives 1.
        effects.m_bloom.m_states = [new(CameraMode.Bullet, new FieldValue<BloomField>(BloomField.Intensity, 0, 2))];
        new Node("Level").With(volume, effects).Spawn();
        Host.Step();
        Assert.False(bloom.Active);

        effects.OnCameraMode(CameraMode.Bullet, 0.5f);
        // Low quality only keeps the effect inactive; its intensity is still worked out.
        Assert.Equal((allowed, 1f), (bloom.Active, bloom.Intensity));
        effects.OnCameraMode(CameraMode.Aim, 1);
        // Aim has no state here, so the bloom goes off and gets back the 0.3 it was built with.
        Assert.Equal((false, 0.3f), (bloom.Active, bloom.Intensity));
    }

    /// <summary>
    /// The burst is over after 0.5 s of emission plus 1 s of lifetime, by 1.5 s.
    /// VisualEffectBehavior keeps the node for about 10 s even though the same burst ended long
    /// before.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1.5f)]
    [InlineData(true, 9.9f, 10.5f)]
    public void AFinishedEffectGoesAwayButAVisualEffectOnlyAfterTenSeconds(bool visualEffect, float kept, float gone)
    {
        var burst = new ParticleEmitter(new ParticleStyle { Burst = 5, Duration = 0.5f, Lifetime = 1 });
        var cleaner = visualEffect ? new VisualEffectBehavior() : new ParticlesBehavior();
        // The cleaner sits on the parent and the emitter on its child, so the end of the child's
        // particles must remove the whole node.
        var node = new Node("Burst", new Node("Sparks").With(burst)).With(cleaner).Spawn();

        Host.Run(kept);
        Assert.True(node.IsAlive());
        Host.Run(gone - kept);
        Assert.False(node.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVignetteStartsOffAndOnlyAnAlwaysOnOneShowsWhenSwitchedOn(bool alwaysOn)
    {
        var vignette = new Vignette();
        var volume = new PostVolume { Vignette = vignette };
        var effects = new AnimatedPostEffects(volume);
        effects.m_vignette.m_alwaysOn = alwaysOn;
        new Node("Level").With(volume, effects).Spawn();
        Host.Step();
        Assert.False(vignette.Active);

        // Switching on is only a permission: without m_alwaysOn the vignette stays dark.
        PostEffectsManager.Get().SetPostEffectEnabled(PostEffectType.Vignette, true);
        Assert.Equal(alwaysOn, vignette.Active);
    }

    [Fact]
    public void AnAlwaysOnEffectSwitchedOffStaysOffWhateverTheCameraDoes()
    {
        DeviceOptions.SetGraphicsQuality(GraphicsQuality.High);
        var bloom = new Bloom();
        var volume = new PostVolume { Bloom = bloom };
        var effects = new AnimatedPostEffects(volume);
        effects.m_bloom.m_alwaysOn = true;
        new Node("Level").With(volume, effects).Spawn();
        Host.Step();
        Assert.True(bloom.Active);

        PostEffectsManager.Get().SetPostEffectEnabled(PostEffectType.Bloom, false);
        // The manager's switch outranks both m_alwaysOn and the camera. Switching it on again
        // shows the bloom at once, with no new camera mode.
        effects.OnCameraMode(CameraMode.Bullet, 1);
        Assert.False(bloom.Active);
        PostEffectsManager.Get().SetPostEffectEnabled(PostEffectType.Bloom, true);
        Assert.True(bloom.Active);
    }

    /// <summary>
    /// Covers too many entries, too few and none, where the list must come out as six.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    [InlineData(0)]
    public void PostEffectSettingsKeepOneEntryForEachEffectInTheirOrder(int entries)
    {
        // Each entry names Vignette, yet the check below wants the enum's order, so an entry's
        // place decides its effect and not the name in the JSON. The flags are kept: with 4
        // entries, four have Low off and the two filled in have it on.
        var edited = Enumerable.Repeat("""{ "Effect": "Vignette", "Flags": { "Low": false } }""", entries);
        var settings =
            JsonConvert.DeserializeObject<PostEffectSettings>($$"""{ "m_PostEffects": [{{string.Join(",", edited)}}] }""")!;

        Assert.Equal(Enumerable.Range(0, 6).Cast<PostEffectType>(), settings.m_PostEffects.Select(entry => entry.Effect));
        Assert.Equal(Math.Min(entries, 6), settings.m_PostEffects.Count(entry => !entry.Flags.Low));
    }

    /// <summary>
    /// LevelTheme.Length means that no override is set. The last row names an unknown theme, which
    /// falls back to Standard and logs an error.
    /// </summary>
    [Theory]
    [InlineData("Christmas", false, LevelTheme.Length, LevelTheme.Christmas)]
    [InlineData("Christmas", true, LevelTheme.Length, LevelTheme.Rain)]
    [InlineData("Standard", true, LevelTheme.Christmas, LevelTheme.Christmas)]
    [InlineData("Snow", false, LevelTheme.Length, LevelTheme.Standard)]
    public void TheDebugOverrideBeatsTheStormWhichBeatsTheConfiguration(string configured, bool storm, LevelTheme overridden,
        LevelTheme chosen)
    {
        CorvaleManager.corvaleGameConfig.LevelTheme = configured;
        if (storm)
            TournamentModifiers.Instance.GetEquippedModifierInGame().Add(TournamentModifiers.Type.Storm);
        SceneThemeSettings.SetThemeOverride(overridden);

        Assert.Equal(chosen, SceneThemeSettings.ChooseTheme());
        // Standard is chosen only in the Snow row, so that row alone expects the error.
        Assert.Equal(chosen == LevelTheme.Standard ? ["Theme Snow not found!"] : [], TakeErrors());
    }

    /// <summary>
    /// The configured name matches whatever its case. Christmas has no entry in this level, so the
    /// Standard objects show.
    /// </summary>
    [Theory]
    [InlineData("HALLOWEEN", LevelTheme.Length, "pumpkin")]
    [InlineData("Christmas", LevelTheme.Length, "flowers")]
    [InlineData("Standard", LevelTheme.Halloween, "pumpkin")]
    public void ALevelShowsItsThemeOrTheStandardOneAndThinsTheFog(string configured, LevelTheme overridden, string shown)
    {
        CorvaleManager.corvaleGameConfig.LevelTheme = configured;
        SceneThemeSettings.SetThemeOverride(overridden);
        var air = new Atmosphere { FogMode = FogMode.Linear, FogStart = 20, FogEnd = 500 };
        var level = new Node("Level", new Node("flowers"), new Node("pumpkin"));
        // The fog distances here apply at full zoom; those of the Atmosphere above apply at none.
        ThemeSettings Entry(LevelTheme theme, Node node) =>
            new() { Theme = theme, Objects = [node], fogStartDistanceMaxZoom = 100, fogEndDistanceMaxZoom = 2000 };
        var themes =
            new SceneThemeSettings(Entry(LevelTheme.Standard, level.Children[0]), Entry(LevelTheme.Halloween, level.Children[1]));
        level.With(new AtmosphereSource { Atmosphere = air }, themes).Spawn();
        Host.Step();

        Assert.Equal(shown, Assert.Single(level.Children, child => child.Active).Name);
        // 35 lies halfway between 10 and 60, so the fog starts at (20 + 100) / 2 = 60 and ends at
        // (500 + 2000) / 2 = 1250.
        themes.UpdateFogSettings(10, 60, 35);
        Assert.Equal((60, 1250), (air.FogStart, air.FogEnd));
    }
}
