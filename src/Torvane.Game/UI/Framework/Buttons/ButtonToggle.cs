using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A button with an on and an off look. A click only calls its action: the owner decides what is on.</summary>
public sealed class ButtonToggle(Image background, string enabledSprite, string disabledSprite, Widget icon) : WidgetBehaviour
{
    public bool Toggled
    {
        get;
        set
        {
            field = value;
            Reset();
        }
    } = true;

    public string Label
    {
        get => Button.Label?.Text ?? "";
        set => Button.Label?.Text = value;
    }

    public Button Button => Node.Require<Button>();

    /// <summary>A plate with a caption, which lights up and gets a tick.</summary>
    public static Widget Create(out ButtonToggle toggle, Caption caption, Action? onClick)
    {
        var label = Kit.Label(caption, ButtonStyle.Quiet.Small.Lettering).Fill(new Insets(Kit.Gap, 6, Kit.Gap, 18));
        var plate = Kit.Image(null).Named(caption.Name ?? nameof(ButtonToggle)).Tall(120).Containing(label).Clickable(onClick);
        return On(out toggle, plate, Tone.Blue.Sprite("button"), Tone.Navy.Sprite("button"));
    }

    /// <summary>Makes one of any clickable image.</summary>
    public static Widget On(out ButtonToggle toggle, Widget face, string enabledSprite, string disabledSprite)
    {
        var tick = Kit.Icon("kit/check", 64).Over(Anchor.TopRight, -18, -14);
        return face.Containing(tick).With(out toggle, new(face.Require<Image>(), enabledSprite, disabledSprite, tick));
    }

    /// <summary>A sliding switch.</summary>
    public static Widget Switch(out ButtonToggle toggle, Action? onClick)
    {
        var on = Kit.Image("kit/switch_on").Fill().Containing(Kit.Image("kit/knob").At(Anchor.Right));
        var face =
            Kit.Image(out var background, "kit/switch_off").Sized(168, 84).Containing(Kit.Image("kit/knob").At(Anchor.Left), on);
        return face.Clickable(onClick).With(out toggle, new(background, "kit/switch_on", "kit/switch_off", on));
    }

    public void Reset()
    {
        background.Show(Toggled ? enabledSprite : disabledSprite);
        icon.Active = Toggled;
    }

    /// <summary>The globe picture is kept for holders of the monthly or the lifetime card.</summary>
    public bool IsLocked() =>
        Node.GetInChildren<Avatar>(includeHidden: true)?.Sprite?.Name.Contains(ProfilePictureManager.PictureType_Global) == true
        && !PlayerProfile.Instance.GetMonthlyCard()
        && !PlayerProfile.Instance.GetLifeTimeBuyCard();

    protected override void OnCreated() => Reset();
}
