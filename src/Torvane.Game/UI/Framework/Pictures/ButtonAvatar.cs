/*
 * Ties a face type to the avatar that shows it: assigning FaceType redraws the avatar, though its
 * initial empty value does not.
 */
namespace Torvane.UI;

/// <summary>One picture to choose from.</summary>
public sealed class ButtonAvatar(Avatar playerAvatar) : WidgetBehaviour
{
    public Avatar PlayerAvatar { get; set; } = playerAvatar;

    public string FaceType
    {
        get;
        set
        {
            field = value;
            PlayerAvatar.SetFaceSprite(value);
        }
    } = "";
}
