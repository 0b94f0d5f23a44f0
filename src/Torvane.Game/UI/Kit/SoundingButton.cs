namespace Torvane.UI;

/// <summary>A button that is never silent: it clicks, unless its action played a sound of its own.</summary>
sealed class SoundingButton(Action? onClick) : Button(onClick)
{
    const string ClickSound = "Sfx/sfx_ui_button";

    static int SoundsPlayed => AudioManager.HasInstance ? AudioManager.Instance.SfxPlayCount : 0;

    public static void PlayClick()
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance.SFX_Play(ClickSound);
    }

    protected override void OnClicked()
    {
        int before = SoundsPlayed;
        base.OnClicked();
        if (SoundsPlayed == before)
            PlayClick();
    }
}
