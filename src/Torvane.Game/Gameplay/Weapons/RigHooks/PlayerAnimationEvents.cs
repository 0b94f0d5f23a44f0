/*
 * Turns rig callbacks into sounds for a rig whose actorType is Player, and does nothing for
 * another type. Unloading and reloading start a sound by its path without waiting for it; zooming
 * in goes through InGameAudio and is skipped while that has no instance.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>The sounds of a reload. The opponent's rig stays silent.</summary>
public sealed class PlayerAnimationEvents : Behaviour
{
    public ActorType actorType;

    public void OnAnimatorWeaponUnload() => Play("Sfx/sfx_semiauto_clip_unload");

    public void OnAnimatorWeaponReload() => Play("Sfx/sfx_semiauto_clip_reload");

    public void OnAnimatorWeaponZoomIn()
    {
        if (actorType == ActorType.Player)
            InGameAudio.Instance?.SFX_PlayWpnSemiAutoZoom();
    }

    void Play(string sound)
    {
        if (actorType == ActorType.Player)
            AudioManager.Instance.SFX_Play(sound).Forget();
    }
}
