/*
 * Shows a grid of flag buttons with at most one picked, and stores the choice only when it is
 * confirmed. Init fills the grid from the avatar atlas and turns on the player's present picture;
 * m_currentFlag then follows each tap through AvatarButtonClicked. ConfirmButton stores that
 * flag's face type, while CloseButton leaves the picture alone.
 */
namespace Torvane.UI;

/// <summary>Lets the player pick a flag for a picture.</summary>
public sealed class SelectAvatarPopup() : PopupBehaviour(Layers.Popup.MM_ChangeAvatar)
{
    public const string Path = "UI/MainMenu/SelectAvatarPopup";

    const float SCROLL_SECONDS = 2;

    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_buttonsParent;
    ButtonToggle? m_currentFlag;

    public void Init()
    {
        var pictures = ProfilePictureManager.Get();
        var faceTypes = pictures.GetAvatarsAtlas().Names.Order(StringComparer.Ordinal).Select(FaceTypeOf);
        foreach (string faceType in faceTypes.Where(faceType => faceType != ProfilePictureManager.PictureType_RU))
        {
            var button = AddButton(faceType);
            button.Toggled = faceType == pictures.GetPlayerPictureType();
            // Stays null when the player's picture matches none of the buttons, as with the face
            // type filtered out above; then nothing is scrolled to and confirming stores nothing.
            m_currentFlag = button.Toggled ? button : m_currentFlag;
        }
        if (m_currentFlag is not null)
            m_scrollRect.ScrollTo(m_scrollRect.OffsetOf(m_currentFlag.Widget), SCROLL_SECONDS);
    }

    /// <summary>
    /// "Flag_FR(1)" and "Flag_FR" both name the face FR: the suffix of a copied picture never reaches the code.
    /// </summary>
    internal static string FaceTypeOf(string pictureName)
    {
        // The bracket is cut first, then everything up to the last underscore: "Flag_FR(1)" gives
        // "Flag_FR", then "FR". With no underscore LastIndexOf gives -1, so the slice starts at 0
        // and keeps the whole stem.
        int bracket = pictureName.IndexOf('(', StringComparison.Ordinal);
        string stem = bracket < 0 ? pictureName : pictureName[..bracket];
        return stem[(stem.LastIndexOf('_') + 1)..];
    }

    public void AvatarButtonClicked(ButtonToggle button)
    {
        // The opening scroll may still be running and would move the list under the player.
        m_scrollRect.Node.KillTweens();
        // Off comes before on, so tapping the flag already picked leaves it on.
        m_currentFlag?.Toggled = false;
        (m_currentFlag = button).Toggled = true;
    }

    /// <summary>With nothing picked, the picture stays as it is.</summary>
    public void ConfirmButton()
    {
        if (m_currentFlag is not null)
            ProfilePictureManager.Get().SetPlayerPictureType(m_currentFlag.Node.Require<ButtonAvatar>().FaceType);
        Close(UiSound.Confirm);
    }

    public void CloseButton() => Close(UiSound.Close);

    ButtonToggle AddButton(string faceType)
    {
        var plate =
            Kit.Image(null).Containing(Avatar.Create(out var avatar, 144, Tone.Grey).At(Anchor.Center, y: 2)).Clickable(null);
        // ButtonAvatar keeps the face type on the button's node, where ConfirmButton looks it up.
        ButtonToggle.On(out var toggle, plate, Tone.Gold.Sprite("row"), Tone.Navy.Sprite("row"))
            .Named($"Button_{faceType}").With(new ButtonAvatar(avatar) { FaceType = faceType }).Spawn(m_buttonsParent);
        toggle.Button.SetAction(() => AvatarButtonClicked(toggle));
        return toggle;
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.EDIT_PHOTO_TITLE, CloseButton,
        Kit.Inset(Kit.Scroll(Kit.Grid(out m_buttonsParent, columns: 4, new Vector2(176, 184)).Gap(Kit.TightGap).Pad(Kit.Gap)))
            .Pad(6).Tall(1140).As(out m_scrollRect),
        Kit.Button(Str.CONFIRM, ButtonStyle.Confirm, ConfirmButton));
}
