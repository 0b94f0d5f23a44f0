using Torvane.Gameplay.Weapons;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>The arena's cameras with their effects.</summary>
static class CameraRigs
{
    const float FieldOfView = 72;

    [Template("Rigs/Cameras")]
    static Node Cameras()
    {
        var overDeck = new Vector3(0, RangeLayout.DeckHeight + 1.8f, 2);
        var shake = new CameraShake
        {
            Config =
            [
                new() { shakeType = ShakeType.WeaponShoot, powerVecMag = new(0.07f, 0.04f, 0.02f), powerDecay = 5,
                    endShakeDuration = 0.08f },
                new() { shakeType = ShakeType.SurvivalHit, powerVecMag = new(0.1f, 0.1f, 0.05f), powerDecay = 2 },
            ],
        };

        // A semi-automatic rifle has no kill camera: it stays at the eye.
        var manager = new CameraManager
        {
            GameCamera = new Camera { IsMain = true, FieldOfView = FieldOfView, Near = 0.08f },
            UICamera = new Camera { FieldOfView = 50, Near = 0.5f, Layers = ~LayerMask.Of(CameraManager.ShooterLayer) },

            // Out to the right of the sight and a little up, away from the cheek on the stock.
            AimSwing = new(0.22f, 0.06f, 0),
            BulletLaunchAnimations =
            [
                new(WeaponClass.BoltAction, KillCameras.Paths("Left", "Right", "Over")),
                new(WeaponClass.Shotgun, KillCameras.Paths("ShotgunLeft", "ShotgunRight")),
            ],
            BulletBullseyeLaunchAnimations =
            [
                new(WeaponClass.BoltAction, KillCameras.Paths("Spiral", "HeadOn")),
                new(WeaponClass.Shotgun, KillCameras.Paths("ShotgunRight")),
            ],
            UAMinigameTravelAnimationObjs = [.. GlassCameras.Paths],
        };
        return new Node("Cameras",
                new Node("GameCamera").Placed(overDeck).Turned(4, 180, 0).With(manager.GameCamera, shake),
                new Node("UICamera").Placed(overDeck).Turned(0, 180, 0).With(manager.UICamera).Hidden())
            .With(manager)
            .With(Effects());
    }

    static Behaviour[] Effects()
    {
        var volume = new PostVolume { Bloom = new() { Threshold = 0.93f }, MotionBlur = new(), Vignette = new() };
        var effects = new AnimatedPostEffects(volume);
        effects.m_bloom.m_states = [new BloomTransition(CameraMode.Bullet, new BloomFieldValue(BloomField.Intensity, 0.3f, 0))];
        effects.m_motionBlur.m_states =
            [new MotionBlurTransition(CameraMode.Travel, new MotionBlurFieldValue(MotionBlurField.Intensity, 0.6f, 0.2f))];

        // A flash-bang switches the vignette on and off itself; only an always-on one shows when it does.
        effects.m_vignette.m_alwaysOn = true;
        return [volume, effects];
    }
}
