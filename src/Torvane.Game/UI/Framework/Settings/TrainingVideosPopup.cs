/*
 * Gives each finished tutorial a button that opens the movie popup with that tutorial's type.
 * Completion is read while Layout runs, so a tutorial finished later doesn't add a button to a
 * dialog already built.
 */
using Torvane.Economy;
using static Torvane.UI.MoviePopup;

namespace Torvane.UI;

/// <summary>Offers again the tutorials that the player has finished.</summary>
public sealed class TrainingVideosPopup() : PopupBehaviour(Layers.Popup.MM_TrainingVideos)
{
    public const string Path = "UI/MainMenu/TrainingVideosPopup";

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// Null for an unfinished tutorial, which so gets no button.
    /// </summary>
    static Widget? Video(Str caption, MovieType type, bool isDone) =>
        isDone ? Kit.MenuButton("glyphs/play", caption, () => Play(type)) : null;

    static void Play(MovieType type) =>
        Layers.CreatePopup<MoviePopup>(Layers.Popup.Movie, MoviePopup.Path)?.Init(type, fromSettings: true);

    /// <summary>
    /// Either of the two hunting tutorials is enough to offer the hunting video.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.TRAINING_VIDEOS, CloseButton,
        Video(Str.TUTORIAL_SA, MovieType.SemiAutomatic, Profile.IsSemiAutoTutorialDone()),
        Video(Str.TUTORIAL_BJ, MovieType.Blackjack, Profile.IsBlackjackTutorialDone()),
        Video(Str.TUTORIAL_WIND, MovieType.Wind, Profile.IsWindTutorialDone()),
        Video(Str.TUTORIAL_HUNTING, MovieType.Hunting, Profile.IsHuntingTutorialDone() || Profile.IsHuntingTleTutorialDone()));
}
