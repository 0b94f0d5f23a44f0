namespace Torvane.UI;

/// <summary>A player's picture in a frame, with a count of trophies below. It starts with the player's own picture.</summary>
public sealed class Avatar : WidgetBehaviour
{
    const float RESIZE_SECONDS = 0.5f;
    const float RESIZED_SCALE = 0.5f;

    [Wired] Widget m_iconContainer;
    [Wired] Image m_face;
    [Wired] Widget m_trophiesGroup;
    [Wired] Label m_trophies;
    [Wired] Image m_trophyIcon;
    [Wired] Widget m_currentContainer;

    public Sprite? Sprite => m_face.Sprite;

    public Widget TrophyBadge => m_trophiesGroup;

    /// <summary>The trophies stay hidden until they are set. They hang below the square and take no room.</summary>
    public static Widget Create(out Avatar avatar, float size = 216, Tone tone = Tone.Blue) =>
        (avatar = new Avatar()).Layout(size, tone);

    public void ShowPlayer() => SetFaceSprite(ProfilePictureManager.Get().GetPlayerPictureType());

    public void SetFaceSprite(string? faceType)
    {
        SetSprite(ProfilePictureManager.Get().GetFlagSprite(faceType));
        if (faceType == ProfilePictureManager.PictureType_Coach)
            SetAvatarExtents();
    }

    public void SetSprite(Sprite? sprite)
    {
        m_face.Sprite = sprite;
        m_face.Widget.Fill();
        SetCurrentContainer(m_iconContainer);
    }

    public void SetCurrentContainer(Widget container) =>
        (m_currentContainer, m_iconContainer.Active) = (container, container == m_iconContainer);

    /// <summary>Fits the face to the frame's width, standing on its bottom edge.</summary>
    public void SetAvatarExtents()
    {
        if (m_face is not { Sprite: { } sprite, Widget.ParentWidget: { } window })
            return;

        float margin = window.Height * 0.015f;
        float headroom = window.Height - window.Width / sprite.Aspect;
        m_face.Widget.SetOffsets(new Vector2(margin), new Vector2(-margin, -headroom - margin));
    }

    /// <summary>A negative count hides the trophies.</summary>
    public void SetTrophies(int trophies) =>
        m_trophies.ShowOnPlate(trophies < 0 ? null : Formatting.GetStringWithDecimalSeparator(trophies));

    public void SetHallOfFameTrophyIcon() => m_trophyIcon.Show(Icons.HallOfFameTrophy);

    /// <summary>
    /// Shrinks the picture to half about its centre, and lifts the trophies by as much as its bottom edge rises, so that they
    /// keep hanging below it and never cover the face.
    /// </summary>
    public void PlayResizeAnimation()
    {
        m_currentContainer.ScaleTo(RESIZED_SCALE, RESIZE_SECONDS).Eased(Ease.OutQuad);
        float rise = m_currentContainer.Height * (1 - RESIZED_SCALE) / 2;
        m_trophiesGroup.MoveYTo(m_trophiesGroup.LocalPosition.Y + rise, RESIZE_SECONDS).Eased(Ease.OutQuad);
    }

    protected override void OnCreated()
    {
        if (Sprite is null)
            ShowPlayer();
    }

    protected override void OnHidden() => m_trophiesGroup.KillTweens();

    Widget Layout(float size, Tone tone)
    {
        float rim = Math.Clamp(size * 0.06f, 7, 14);
        var window = Kit.Layer(Kit.Box(Palette.Inset).Fill(), Kit.Image(out m_face, mode: ImageMode.Cover).Fill());
        var frame = Kit.Image(tone.Sprite("button")).Named("Frame").Fill().As(out m_iconContainer).As(out m_currentContainer)
            .Containing(window.Fill(new Insets(rim, rim, rim, rim + 8)).Clipped(20));
        var trophies =
            Kit.Pill(Kit.Icon(out m_trophyIcon, Icons.Trophy, 60), Kit.Label(out m_trophies, TextStyle.Number.Sized(44)))
            .Pad(new Insets(16, 0, 26, 0)).Over(Anchor.Bottom, 0, -30).Hidden().As(out m_trophiesGroup);
        return new Widget(nameof(Avatar)).Sized(size).Containing(frame, trophies).With(this);
    }
}
